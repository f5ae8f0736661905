/*
 * Builds one indented JSON document in memory, in two stages that share a single open writer.
 * Capture starts the root object and writes the engine, objects and statics sections; Write adds
 * the store, sounds and log, closes the root and saves the bytes, so it can run only once per
 * capture. Field values of behaviours and classes go through WriteValue, which calls itself for
 * list items and WriteFields for serializable classes, with a depth count that ends the recursion.
 */
using System.Numerics;
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Clawhook.Engine;

namespace Clawhook.Desktop.Cli;

/// <summary>
/// The state of a run as JSON: the engine's clock, every object with its behaviours' public
/// fields, the class-wide values, the store, the sounds played and the log.
/// References are written as the object's path, the template's or asset's name, or null.
/// The objects are taken at the last frame, before the shutdown destroys them; the store, the
/// sounds and the log after it, so they show what the shutdown wrote (the run's coins, the record).
/// </summary>
public sealed class StateDump
{
    /// <summary>
    /// Lists and serializable classes met at this depth are written as their ToString text, which
    /// also ends cycles between objects. A behaviour's own fields are depth 1, the items of a list
    /// field depth 2, and the fields of such an item depth 3.
    /// </summary>
    const int MaxDepth = 4;

    readonly MemoryStream buffer = new();
    readonly Utf8JsonWriter json;

    StateDump() => json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });

    /// <summary>The engine, the objects and the class-wide values as the last frame left them.</summary>
    public static StateDump Capture(Runtime runtime, IEnumerable<Assembly> gameAssemblies)
    {
        var dump = new StateDump();
        // The root object stays open when Capture returns; Write closes it.
        dump.json.WriteStartObject();
        WriteEngine(dump.json, runtime);
        WriteObjects(dump.json, runtime);
        WriteStatics(dump.json, gameAssemblies);
        return dump;
    }

    /// <summary>Adds the store, the sounds and the log as they are now and writes the whole dump to the file.</summary>
    public void Write(Runtime runtime, string file)
    {
        WriteStore(json, runtime);
        WriteSounds(json, runtime);
        WriteLog(json);
        json.WriteEndObject();
        // The writer holds output back until it is flushed; without this the buffer would lack the
        // end of the document.
        json.Flush();
        // The file is first touched here, with the document complete, so a failure while building
        // it leaves an earlier dump as it was.
        try { File.WriteAllBytes(file, buffer.ToArray()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new OptionException($"--dump {file}: could not write it ({OptionPaths.Reason(e)})");
        }
    }

    static void WriteEngine(Utf8JsonWriter json, Runtime runtime)
    {
        json.WriteStartObject("engine");
        json.WriteString("scene", runtime.Scenes.Active.name);
        json.WriteNumber("frameCount", runtime.Clock.frameCount);
        json.WriteNumber("time", Math.Round(runtime.Clock.time, 4));
        json.WriteNumber("timeScale", runtime.Clock.timeScale);
        // The two levels the sliders set, in decibels, as the player's settings restore them.
        var mixer = runtime.Assets.Load<AudioMixer>(AudioMixer.MainName)!;
        mixer.GetFloat(GameSettings.EffectsParameter, out float effects);
        mixer.GetFloat(GameSettings.MusicParameter, out float music);
        json.WriteNumber("effectsVolume", effects);
        json.WriteNumber("musicVolume", music);
        json.WriteEndObject();
    }

    static void WriteObjects(Utf8JsonWriter json, Runtime runtime)
    {
        json.WriteStartArray("objects");
        foreach (var obj in runtime.Objects)
        {
            // Skipped before its transform and path are read.
            if (obj.IsMissing()) continue;
            var t = obj.transform;
            json.WriteStartObject();
            json.WriteString("path", obj.path);
            json.WriteString("name", obj.name);
            json.WriteString("tag", obj.tag);
            json.WriteBoolean("active", obj.activeInHierarchy);
            json.WriteNumber("layer", obj.layer);
            WriteVector(json, "position", t.position);
            json.WriteNumber("rotationZ", Math.Round(t.eulerAngles.Z, 3));
            WriteVector(json, "scale", t.localScale);
            // Type names only: the transform is left out because its values are written above, and
            // behaviours because they follow with their fields.
            json.WriteStartArray("components");
            foreach (var c in obj.Components)
                if (c is not Transform && c is not Behaviour && !c.IsMissing()) json.WriteStringValue(c.GetType().Name);
            json.WriteEndArray();
            json.WriteStartObject("behaviours");
            foreach (var c in obj.Components)
            {
                if (c is not Behaviour b || b.IsMissing()) continue;
                json.WritePropertyName(b.GetType().Name);
                WriteFields(json, b, 0);
            }
            json.WriteEndObject();
            WriteLabel(json, obj);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>What a text label shows, so a run can check the numbers on screen.</summary>
    static void WriteLabel(Utf8JsonWriter json, GameObject obj)
    {
        // An object without a live label gets no text or color property at all, rather than nulls.
        if (obj.GetComponent<Text>() is not { } label || label.IsMissing()) return;
        json.WriteString("text", label.text);
        json.WritePropertyName("color");
        WriteValue(json, label.color, 0);
    }

    static void WriteStatics(Utf8JsonWriter json, IEnumerable<Assembly> assemblies)
    {
        json.WriteStartObject("statics");
        // Sorted by simple name, compared ordinally, so the order depends neither on how
        // reflection lists the types nor on the machine's culture.
        foreach (var type in assemblies.SelectMany(SafeTypes).OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                // Constants and readonly fields cannot be reassigned during a run, so they are
                // left out as no part of its state.
                if (f.IsLiteral || f.IsInitOnly) continue;
                json.WritePropertyName($"{type.Name}.{f.Name}");
                WriteValue(json, f.GetValue(null), 0);
            }
        }
        json.WriteEndObject();
    }

    static IEnumerable<Type> SafeTypes(Assembly a)
    {
        // GetTypes itself runs inside the try; only the filter is deferred. Open generic types are
        // dropped because their static fields have no value until type arguments are given. When
        // some types fail to load, the exception's array holds null in their places, which OfType
        // removes.
        try { return a.GetTypes().Where(t => t.IsClass && !t.IsGenericTypeDefinition && !t.Name.StartsWith('<')); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }

    static void WriteStore(Utf8JsonWriter json, Runtime runtime)
    {
        json.WriteStartObject("store");
        foreach (var (key, value) in runtime.Store.Snapshot())
        {
            // Only an int stays a JSON number; another value, a float for instance, becomes a
            // quoted string.
            if (value is int i) json.WriteNumber(key, i);
            else json.WriteString(key, value.ToString());
        }
        json.WriteEndObject();
    }

    static void WriteSounds(Utf8JsonWriter json, Runtime runtime)
    {
        json.WriteStartArray("sounds");
        foreach (var play in runtime.Audio.Played)
        {
            json.WriteStartObject();
            json.WriteNumber("frame", play.frame);
            json.WriteString("name", play.name);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// The log is class-wide rather than the runtime's, so no runtime is passed in.
    /// </summary>
    static void WriteLog(Utf8JsonWriter json)
    {
        json.WriteStartArray("log");
        foreach (var line in Log.Lines)
        {
            json.WriteStartObject();
            json.WriteNumber("frame", line.Frame);
            json.WriteString("level", line.Level.ToString().ToLowerInvariant());
            json.WriteString("text", line.Text);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Reflection yields the public instance fields, inherited ones included; properties and
    /// private fields are not dumped. Each value counts as one level deeper than its owner.
    /// </summary>
    static void WriteFields(Utf8JsonWriter json, object target, int depth)
    {
        json.WriteStartObject();
        foreach (var f in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            json.WritePropertyName(f.Name);
            WriteValue(json, f.GetValue(target), depth + 1);
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Writes exactly one JSON value on every path, as callers need after a property name or inside
    /// an array. The switch settles simple values and engine references at any depth; only what
    /// falls through meets the depth limit. Strings must be caught there, or the list branch would
    /// write them character by character.
    /// </summary>
    static void WriteValue(Utf8JsonWriter json, object? value, int depth)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); return;
            case bool b: json.WriteBooleanValue(b); return;
            case int i: json.WriteNumberValue(i); return;
            case long l: json.WriteNumberValue(l); return;
            // Widened to double before rounding, so 0.1f is written as 0.1 and not with the
            // float's trailing digits.
            case float f when float.IsFinite(f): json.WriteNumberValue(Math.Round(f, 4)); return;
            case double d when double.IsFinite(d): json.WriteNumberValue(Math.Round(d, 4)); return;
            // JSON has no NaN or infinity and the writer throws on them as numbers, so they go out
            // as text.
            case float or double: json.WriteStringValue(value.ToString()); return;
            case string s: json.WriteStringValue(s); return;
            case Enum e: json.WriteStringValue(e.ToString()); return;
            case Vector2 v2: WriteNumbers(json, v2.X, v2.Y); return;
            case Vector3 v3: WriteNumbers(json, v3.X, v3.Y, v3.Z); return;
            // Only the turn about Z is kept, in degrees.
            case Quaternion q: json.WriteNumberValue(Math.Round(MathfEulerZ(q), 3)); return;
            case Color c: WriteNumbers(json, c.r, c.g, c.b, c.a); return;
            case GameObject go: WriteReference(json, go); return;
            // A component is written as its object, so the reference does not tell which component
            // it was.
            case Component comp: WriteReference(json, comp.IsMissing() ? null : comp.gameObject); return;
            case Delegate: json.WriteNullValue(); return;
        }
        if (depth >= MaxDepth) { json.WriteStringValue(value.ToString()); return; }
        if (value is IEnumerable list and not IDictionary)
        {
            json.WriteStartArray();
            foreach (var item in list) WriteValue(json, item, depth + 1);
            json.WriteEndArray();
            return;
        }
        var type = value.GetType();
        // Depth is passed on unchanged because WriteFields adds the level itself. Structs and
        // classes without the attribute fall through to their text.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.IsClass) { WriteFields(json, value, depth); return; }
        json.WriteStringValue(value.ToString());
    }

    static void WriteReference(Utf8JsonWriter json, GameObject? go)
    {
        // Null arrives here too, passed by WriteValue for a missing component.
        if (go.IsMissing()) { json.WriteNullValue(); return; }
        json.WriteStringValue(go!.isTemplate ? go.name : go.path);
    }

    /// <summary>
    /// Turns the X axis by the rotation and reads the angle it lands on. A quarter turn clockwise
    /// sends it to (0, -1), Atan2 gives -90, and adding 360 makes it 270, so negative angles are
    /// not written.
    /// </summary>
    static double MathfEulerZ(Quaternion q)
    {
        var probe = Vector3.Transform(Vector3.UnitX, q);
        double z = Math.Atan2(probe.Y, probe.X) * Mathf.Rad2Deg;
        return z < 0 ? z + 360 : z;
    }

    static void WriteVector(Utf8JsonWriter json, string name, Vector3 v)
    {
        json.WritePropertyName(name);
        WriteNumbers(json, v.X, v.Y, v.Z);
    }

    static void WriteNumbers(Utf8JsonWriter json, params float[] values)
    {
        json.WriteStartArray();
        foreach (var v in values) json.WriteNumberValue(Math.Round(v, 4));
        json.WriteEndArray();
    }
}
