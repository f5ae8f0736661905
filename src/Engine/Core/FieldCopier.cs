using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Clawhook.Engine;

/// <summary>
/// The compiled half of copying a tree: for each type, once, a method that re-points its reference
/// fields into the copy, and one that writes every field of one instance over another (a reused
/// copy takes its template's values as a new copy would). Readonly and private fields are written
/// too, as a memberwise copy would, so the methods are emitted rather than built from expressions.
/// A reused copy keeps its own lists and the arrays of references made for it (refilled from the
/// template's), its growing buffers and its own running state (<see cref="OwnStateAttribute"/>):
/// reuse makes no garbage.
/// </summary>
internal static class FieldCopier
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, Action<object, CopyMap>> fixers = new();
    static readonly ConcurrentDictionary<Type, Action<object, object, CopyMap>> overwriters = new();
    static readonly ConcurrentDictionary<Type, Func<object, CopyMap, object>> valueCopiers = new();
    static readonly ConcurrentDictionary<Type, Action<object>> clearers = new();
    static readonly ConcurrentDictionary<Type, Action<object>> ownStateResetters = new();
    static readonly ConcurrentDictionary<Type, Action<object, object, CopyMap>> listFillers = new();
    static readonly MethodInfo mapped = typeof(CopyMap).GetMethod(nameof(CopyMap.Mapped), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo remap = typeof(CopyMap).GetMethod(nameof(CopyMap.Remap), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo copyList = typeof(FieldCopier).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo fillList = typeof(FieldCopier).GetMethod(nameof(FillList), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo keepList = typeof(FieldCopier).GetMethod(nameof(KeepList), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo keepArray = typeof(FieldCopier).GetMethod(nameof(KeepArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo clearedArray = typeof(FieldCopier).GetMethod(nameof(ClearedArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo keepBuffer = typeof(FieldCopier).GetMethod(nameof(KeepBuffer), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo emptied = typeof(FieldCopier).GetMethod(nameof(Emptied), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly Func<object, object> memberwiseCopy = BuildMemberwiseCopy();

    /// <summary>Points the target's references at their copies (components, transforms, objects and entries of the tree).</summary>
    internal static void FixFields(object target, CopyMap map) =>
        fixers.GetOrAdd(target.GetType(), static t => BuildFixer(t))(target, map);

    /// <summary>
    /// Every field of the source written over the target, of the same type: a memberwise copy into an
    /// existing object, except that the target keeps its own lists and growing buffers (to be refilled
    /// from the source's, see <see cref="CopyMap.FillKept"/>) and its own running state.
    /// </summary>
    internal static void Overwrite(object source, object target, CopyMap map) =>
        overwriters.GetOrAdd(source.GetType(), static t => BuildOverwriter(t))(source, target, map);

    /// <summary>
    /// Lets go of everything the component's own fields point at (a copy waiting in a pool keeps no
    /// old scene alive): its lists are emptied and kept, its plain buffers and own running state kept.
    /// </summary>
    internal static void ClearReferences(Component c) =>
        clearers.GetOrAdd(c.GetType(), static t => BuildClearer(t))(c);

    /// <summary>A new copy's running state starts from the defaults, not from its template's.</summary>
    internal static void ResetOwnState(Component c) =>
        ownStateResetters.GetOrAdd(c.GetType(), static t => BuildOwnStateResetter(t))(c);

    /// <summary>A kept list or array takes the template's items, re-pointed into the copy, as a new copy of it would.</summary>
    internal static void FillKept(object template, object own, CopyMap map)
    {
        if (own is object?[] array)
        {
            var from = (object?[])template;
            for (int i = 0; i < array.Length; i++) array[i] = CopyMap.Remap(from[i], map);
            return;
        }
        listFillers.GetOrAdd(template.GetType(), static t =>
            fillList.MakeGenericMethod(t.GetGenericArguments()).CreateDelegate<Action<object, object, CopyMap>>())(template, own, map);
    }

    /// <summary>
    /// The arrays of references made for copies: only these are a copy's own to refill or empty in
    /// place (an array handed over from elsewhere may be another's, and is let go of instead).
    /// </summary>
    static readonly ConditionalWeakTable<object?[], object?> madeArrays = new();

    /// <summary>A value that is neither copied already nor an engine object or text.</summary>
    internal static object CopyValue(object value, CopyMap map) =>
        valueCopiers.GetOrAdd(value.GetType(), static t => ValueCopierFor(t))(value, map);

    static Func<object, CopyMap, object> ValueCopierFor(Type type)
    {
        if (type.IsArray)
        {
            if (type.GetElementType()!.IsValueType) return static (v, _) => ((Array)v).Clone();
            if (type.IsSZArray) return CopyReferenceArray;
            return CopyOtherArray;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return copyList.MakeGenericMethod(type.GetGenericArguments()).CreateDelegate<Func<object, CopyMap, object>>();
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false)) return CopyEntry;
        return static (v, _) => v;
    }

    static object CopyReferenceArray(object value, CopyMap map)
    {
        var copy = (object?[])((Array)value).Clone();
        for (int i = 0; i < copy.Length; i++)
            if (copy[i] is { } item) copy[i] = CopyMap.Remap(item, map);
        madeArrays.AddOrUpdate(copy, null);
        return copy;
    }

    // Arrays of more than one dimension are read by a single index, as they always were (which fails loudly).
    static object CopyOtherArray(object value, CopyMap map)
    {
        var copy = (Array)((Array)value).Clone();
        for (int i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } item) copy.SetValue(CopyMap.Remap(item, map), i);
        return copy;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "made into a copier of one shape for every element type")]
    static object CopyList<T>(object value, CopyMap map)
    {
        var list = (List<T>)value;
        // As much room as the template's: a list made with room to fill in play fills without growing.
        var copy = new List<T>(list.Capacity);
        if (typeof(T).IsValueType) { copy.AddRange(list); return copy; }
        foreach (var item in list) copy.Add(item is null ? item : (T)CopyMap.Remap(item, map)!);
        return copy;
    }

    static void FillList<T>(object template, object own, CopyMap map)
    {
        var from = (List<T>)template;
        var to = (List<T>)own;
        to.Clear();
        if (typeof(T).IsValueType) { to.AddRange(from); return; }
        foreach (var item in from) to.Add(item is null ? item : (T)CopyMap.Remap(item, map)!);
    }

    /// <summary>The list a reused copy's field ends with: its own, when it has one of the template list's type.</summary>
    static object? KeepList(object? template, object? own, CopyMap map)
    {
        if (template is null || own is null || ReferenceEquals(template, own) || own.GetType() != template.GetType()) return template;
        map.Keep(template, own);
        return own;
    }

    /// <summary>The array of references a reused copy's field ends with: its own, made for it and as long as the template's.</summary>
    static object? KeepArray(object? template, object? own, CopyMap map)
    {
        if (template is not object?[] from || own is not object?[] to || ReferenceEquals(from, to) || to.GetType() != from.GetType() ||
            to.Length != from.Length || !madeArrays.TryGetValue(to, out _)) return template;
        map.Keep(template, own);
        return own;
    }

    /// <summary>A waiting copy's own array of references is emptied and kept; any other is let go of.</summary>
    static object?[]? ClearedArray(object? array)
    {
        if (array is not object?[] own || !madeArrays.TryGetValue(own, out _)) return null;
        Array.Clear(own);
        return own;
    }

    /// <summary>The buffer a reused copy's field ends with: its own, when it holds the template's values.</summary>
    static object? KeepBuffer(object? template, object? own, CopyMap map)
    {
        if (template is not Array from || own is not Array to || ReferenceEquals(from, to) || to.GetType() != from.GetType() || to.Length < from.Length) return template;
        Array.Copy(from, to, from.Length);
        Array.Clear(to, from.Length, to.Length - from.Length);
        map.Add(to, to);
        return to;
    }

    static object? Emptied(object? list)
    {
        (list as System.Collections.IList)?.Clear();
        return list;
    }

    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    static bool IsReferenceArray(Type t) => t.IsSZArray && !t.GetElementType()!.IsValueType;

    static bool IsOwnState(FieldInfo f) => f.IsDefined(typeof(OwnStateAttribute), false);

    static bool IsGrowingBuffer(FieldInfo f) =>
        f.IsDefined(typeof(GrowingBufferAttribute), false) && f.FieldType.IsSZArray && f.FieldType.GetElementType()!.IsValueType;

    /// <summary>A plain data entry is copied once per tree, so two fields sharing it still share the copy.</summary>
    static object CopyEntry(object value, CopyMap map)
    {
        var entry = memberwiseCopy(value);
        map.Add(value, entry);
        FixFields(entry, map);
        return entry;
    }

    /// <summary>The reference-typed instance fields a copy may need to re-point, of the class and its bases below Component.</summary>
    static IEnumerable<FieldInfo> FieldsToFix(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Declared))
                if (!f.FieldType.IsValueType && !IsOwnState(f)) yield return f;
    }

    // A field whose declared type can only hold what is never copied (a sealed asset class, a delegate) is left as it is.
    static bool NeverCopied(Type declared) =>
        declared == typeof(string) ||
        (declared.IsSealed && !declared.IsArray && !typeof(EngineObject).IsAssignableFrom(declared) &&
         !declared.IsDefined(typeof(SerializableAttribute), false));

    static Action<object, CopyMap> BuildFixer(Type type)
    {
        var method = NewMethod("Fix" + type.Name, typeof(object), typeof(CopyMap));
        var il = method.GetILGenerator();
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var f in FieldsToFix(type))
        {
            if (NeverCopied(f.FieldType)) continue;
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Call, typeof(EngineObject).IsAssignableFrom(f.FieldType) ? mapped : remap);
            il.Emit(OpCodes.Castclass, f.FieldType);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, CopyMap>>();
    }

    static Action<object, object, CopyMap> BuildOverwriter(Type type)
    {
        var method = NewMethod("Overwrite" + type.Name, typeof(object), typeof(object), typeof(CopyMap));
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Declared))
            {
                if (IsOwnState(f)) continue;
                var keep = IsList(f.FieldType) ? keepList : IsReferenceArray(f.FieldType) ? keepArray : IsGrowingBuffer(f) ? keepBuffer : null;
                il.Emit(OpCodes.Ldloc, target);
                il.Emit(OpCodes.Ldloc, source);
                il.Emit(OpCodes.Ldfld, f);
                if (keep is not null)
                {
                    il.Emit(OpCodes.Ldloc, target);
                    il.Emit(OpCodes.Ldfld, f);
                    il.Emit(OpCodes.Ldarg_2);
                    il.Emit(OpCodes.Call, keep);
                    il.Emit(OpCodes.Castclass, f.FieldType);
                }
                il.Emit(OpCodes.Stfld, f);
            }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, CopyMap>>();
    }

    static Action<object> BuildClearer(Type type)
    {
        var method = NewMethod("Clear" + type.Name, typeof(object));
        var il = method.GetILGenerator();
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var f in FieldsToFix(type))
        {
            if (IsGrowingBuffer(f)) continue;
            il.Emit(OpCodes.Ldloc, target);
            if (IsList(f.FieldType) || IsReferenceArray(f.FieldType))
            {
                il.Emit(OpCodes.Ldloc, target);
                il.Emit(OpCodes.Ldfld, f);
                il.Emit(OpCodes.Call, IsList(f.FieldType) ? emptied : clearedArray);
                il.Emit(OpCodes.Castclass, f.FieldType);
            }
            else il.Emit(OpCodes.Ldnull);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object>>();
    }

    static Action<object> BuildOwnStateResetter(Type type)
    {
        var method = NewMethod("ResetOwnState" + type.Name, typeof(object));
        var il = method.GetILGenerator();
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Declared))
            {
                if (!IsOwnState(f)) continue;
                il.Emit(OpCodes.Ldloc, target);
                il.Emit(OpCodes.Ldflda, f);
                il.Emit(OpCodes.Initobj, f.FieldType);
            }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object>>();
    }

    static Func<object, object> BuildMemberwiseCopy()
    {
        var method = new DynamicMethod("MemberwiseCopy", typeof(object), [typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object>>();
    }

    static DynamicMethod NewMethod(string name, params Type[] parameters) =>
        new(name, typeof(void), parameters, typeof(FieldCopier).Module, skipVisibility: true);
}
