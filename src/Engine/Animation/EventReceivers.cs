using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Clawhook.Engine;

/// <summary>A behaviour's method, ready to be called by an animation event with its argument already converted.</summary>
internal readonly struct EventReceiver
{
    public readonly Behaviour target;
    public readonly Action<object, object?> call;
    public readonly object? arg;

    public EventReceiver(Behaviour target, Action<object, object?> call, object? arg)
    {
        this.target = target;
        this.call = call;
        this.arg = arg;
    }

    public void Invoke() => call(target, arg);
}

/// <summary>
/// Finds the method an event names on the behaviours of the animated object, public or not, and
/// compiles its call once per class: the argument is boxed once at binding, so a call makes no garbage.
/// </summary>
internal static class EventReceivers
{
    const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>With an argument, a parameter of these types is tried in this order.</summary>
    static readonly Type[] argumentTypes = [typeof(int), typeof(float), typeof(string)];

    static readonly Dictionary<(Type, string, string?), (Action<object, object?>, Type?)?> calls = new();

    /// <summary>The first behaviour of the object (in component order) with a fitting method.</summary>
    public static EventReceiver? Find(GameObject obj, AnimationEvent e)
    {
        foreach (var c in obj.Components)
        {
            if (c is not Behaviour b || c.destroyed) continue;
            if (CallOn(b.GetType(), e) is not var (call, parameterType)) continue;
            if (parameterType is null) return new EventReceiver(b, call, null);
            if (Convert(e.arg!, parameterType) is { } arg) return new EventReceiver(b, call, arg);
        }
        return null;
    }

    static (Action<object, object?>, Type?)? CallOn(Type type, AnimationEvent e)
    {
        var key = (type, e.call, e.arg);
        if (!calls.TryGetValue(key, out var entry)) calls[key] = entry = Compile(type, e);
        return entry;
    }

    static (Action<object, object?>, Type?)? Compile(Type type, AnimationEvent e)
    {
        var method = FindMethod(type, e);
        if (method is null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var arg = Expression.Parameter(typeof(object), "arg");
        var parameters = method.GetParameters();
        var instance = Expression.Convert(target, method.DeclaringType!);
        var body = parameters.Length == 0
            ? Expression.Call(instance, method)
            : Expression.Call(instance, method, Expression.Convert(arg, parameters[0].ParameterType));
        var call = Expression.Lambda<Action<object, object?>>(body, target, arg).Compile();
        return (call, parameters.Length == 0 ? null : parameters[0].ParameterType);
    }

    static MethodInfo? FindMethod(Type type, AnimationEvent e)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var candidates = Array.FindAll(t.GetMethods(Methods), m => m.Name == e.call && !m.IsGenericMethodDefinition);
            if (e.arg is null)
            {
                var bare = Array.Find(candidates, m => m.GetParameters().Length == 0);
                if (bare is not null) return bare;
                continue;
            }
            foreach (var argumentType in argumentTypes)
            {
                var typed = Array.Find(candidates, m => m.GetParameters() is [var p] && p.ParameterType == argumentType
                    && Convert(e.arg, argumentType) is not null);
                if (typed is not null) return typed;
            }
        }
        return null;
    }

    static object? Convert(string arg, Type type)
    {
        if (type == typeof(string)) return arg;
        if (type == typeof(int))
            return int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : null;
        return float.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : null;
    }
}
