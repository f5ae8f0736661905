using System.Globalization;
using System.Reflection;

namespace Clawhook.Engine;

/// <summary>
/// Carries out a scene binding: finds the object at the target path, the component named by the
/// call's type (or the object itself for "GameObject"), and the public method (or settable
/// property) named by the call, then calls it with the constant argument or the widget's value.
/// Anything missing is logged as an error and nothing is called.
/// </summary>
internal static class EventBinding
{
    const string GameObjectType = "GameObject";
    const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    public static void Run(EventCall call, Component? owner, string eventName, float? value)
    {
        string where = UiEvents.Describe(owner, eventName);
        int dot = call.call.LastIndexOf('.');
        if (dot <= 0 || dot == call.call.Length - 1)
        {
            Log.Error($"{where}: the call '{call.call}' is not Type.Method");
            return;
        }
        string typeName = call.call[..dot], memberName = call.call[(dot + 1)..];
        var obj = Runtime.Current.FindByPath(call.target);
        if (obj is null)
        {
            Log.Error($"{where}: no object at '{call.target}' for {call.call}");
            return;
        }
        object? receiver = typeName == GameObjectType ? obj : ComponentNamed(obj, typeName);
        if (receiver is null)
        {
            Log.Error($"{where}: {call.target} has no {typeName} for {call.call}");
            return;
        }
        if (!TryBind(receiver.GetType(), memberName, call.arg, value, out var method, out var args))
        {
            string given = call.arg is null ? value is null ? "no argument" : "the widget's value" : $"'{call.arg}'";
            Log.Error($"{where}: {typeName} has no public {memberName} that takes {given}");
            return;
        }
        method.Invoke(receiver, args);
    }

    static Component? ComponentNamed(GameObject obj, string typeName)
    {
        foreach (var c in obj.Components)
        {
            if (c.destroyed) continue;
            for (var t = c.GetType(); t is not null && t != typeof(EngineObject); t = t.BaseType)
                if (t.Name == typeName) return c;
        }
        return null;
    }

    /// <summary>
    /// Picks what to call: with a constant, a one-parameter method it converts to; without one, a
    /// one-parameter method fed the widget's value when there is a value, else a method with no parameters.
    /// A property's setter counts as a one-parameter method of the property's name.
    /// </summary>
    static bool TryBind(Type type, string name, string? arg, float? value, out MethodInfo method, out object?[]? args)
    {
        MethodInfo? none = null;
        foreach (var m in Candidates(type, name))
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 0) { none ??= m; continue; }
            if (parameters.Length != 1) continue;
            var wanted = parameters[0].ParameterType;
            if (arg is not null && TryConvert(arg, wanted, out var constant)) { method = m; args = new[] { constant }; return true; }
            if (arg is null && value is { } v && TryConvertValue(v, wanted, out var fromWidget)) { method = m; args = new[] { fromWidget }; return true; }
        }
        method = none!;
        args = null;
        return none is not null && arg is null;
    }

    static IEnumerable<MethodInfo> Candidates(Type type, string name)
    {
        foreach (var m in type.GetMethods(PublicInstance))
            if (m.Name == name && !m.IsGenericMethodDefinition) yield return m;
        if (type.GetProperty(name, PublicInstance)?.SetMethod is { IsPublic: true } setter) yield return setter;
    }

    static bool TryConvert(string text, Type wanted, out object? result)
    {
        var culture = CultureInfo.InvariantCulture;
        result = null;
        if (wanted == typeof(string)) result = text;
        else if (wanted == typeof(int) && int.TryParse(text, NumberStyles.Integer, culture, out var i)) result = i;
        else if (wanted == typeof(float) && float.TryParse(text, NumberStyles.Float, culture, out var f)) result = f;
        else if (wanted == typeof(bool) && bool.TryParse(text, out var b)) result = b;
        else if (wanted.IsEnum && Enum.TryParse(wanted, text, ignoreCase: false, out var e)) result = e;
        return result is not null;
    }

    static bool TryConvertValue(float value, Type wanted, out object? result)
    {
        result = null;
        if (wanted == typeof(float)) result = value;
        else if (wanted == typeof(int)) result = (int)MathF.Round(value);
        else if (wanted == typeof(string)) result = value.ToString(CultureInfo.InvariantCulture);
        return result is not null;
    }
}
