using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// A field value read from content and converted once per run. Every tree built from it gets lists,
/// arrays and data entries of its own; numbers, text, vectors and assets are handed out as read.
/// </summary>
internal abstract class ValuePlan
{
    /// <summary>Hands the value to <paramref name="assign"/>, at once or, for a reference, when the scope resolves it.</summary>
    public abstract void Give(ReferenceScope scope, Action<object?> assign);
}

/// <summary>A value that no tree can change: a number, text, enum, vector, colour or asset.</summary>
internal sealed class FixedValue(object value) : ValuePlan
{
    public override void Give(ReferenceScope scope, Action<object?> assign) => assign(value);
}

/// <summary>What a value is written for ("FlyingEye.bullet"), and the components an object named there must carry.</summary>
internal readonly record struct Needs(string What, Type[] OnRoot);

/// <summary>A path or template name, resolved in the scope of the tree being built.</summary>
internal sealed class ReferenceValue(ContentFile file, YamlNode node, string text, Type type, Needs member) : ValuePlan
{
    public override void Give(ReferenceScope scope, Action<object?> assign) => scope.Defer(file, node, text, type, member, assign);
}

/// <summary>An array; a null item leaves the element's default.</summary>
internal sealed class ArrayValue(Type element, ValuePlan?[] items) : ValuePlan
{
    public override void Give(ReferenceScope scope, Action<object?> assign)
    {
        var array = Array.CreateInstance(element, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            int index = i;
            items[i]?.Give(scope, v => array.SetValue(v, index));
        }
        assign(array);
    }
}

/// <summary>A List&lt;T&gt;; a null item is the element's default.</summary>
internal sealed class ListValue(Type type, Type element, ValuePlan?[] items) : ValuePlan
{
    readonly object? empty = element.IsValueType ? Activator.CreateInstance(element) : null;

    public override void Give(ReferenceScope scope, Action<object?> assign)
    {
        var list = (System.Collections.IList)Activator.CreateInstance(type, items.Length)!;
        for (int i = 0; i < items.Length; i++)
        {
            int index = i;
            list.Add(empty);
            items[i]?.Give(scope, v => list[index] = v);
        }
        assign(list);
    }
}

/// <summary>A plain data class written as a mapping of its fields.</summary>
internal sealed class DataValue(Type type, MemberValue[] members) : ValuePlan
{
    public override void Give(ReferenceScope scope, Action<object?> assign)
    {
        var data = Activator.CreateInstance(type)!;
        foreach (var member in members) member.SetOn(data, scope);
        assign(data);
    }
}

/// <summary>One field written in the content, with the spot a refused value is reported at.</summary>
internal sealed class MemberValue(ContentFile file, YamlNode node, ContentMember member, ValuePlan value)
{
    public void SetOn(object target, ReferenceScope scope) => value.Give(scope, v => Assign(target, v));

    void Assign(object target, object? v)
    {
        try { member.Set(target, v); }
        catch (Exception e) when (e is not ContentException)
        {
            throw file.Error(node, $"{target.GetType().Name}.{member.Name} refused the value: {e.Message}");
        }
    }
}
