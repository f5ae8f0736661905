/*
 * Turns a JSON script into input state in two stages. Construction does the reading and checking:
 * each entry becomes a checked event, the order of finger phases is verified across the list, and
 * the events are grouped by frame. After that, each call to Sample looks up the clock's frame and
 * applies its events to the given state. Playback relies on names and fields having been checked
 * at load. The pointer's position and held flag carry over between frames, so frames must be
 * sampled in rising order for a script to play as written.
 */
using System.Text;
using System.Text.Json;

namespace Clawhook.Engine;

/// <summary>
/// Input played from a script: a JSON list of events, each at a frame number (the value of
/// <see cref="Time.frameCount"/>; the first frame of a run is 1), for tests and headless runs.
/// <code>
/// {"frame": 60, "pointer": "down", "world": [3, 20]}      pointer: down, up or move
/// {"frame": 10, "key": "D", "down": true}
/// {"frame": 5, "touch": 1, "phase": "began", "screen": [400, 100]}
/// {"frame": 90, "click": "/PlayUI/PauseButton"}
/// </code>
/// Positions are pixels from the bottom-left ("screen") or world points ("world") converted at the
/// event's frame; an event without one keeps the last. As in the window, the held pointer is also
/// touch 0; as on the phone, any finger on the screen holds the primary pointer, which follows the
/// first finger down. A bad script is a <see cref="ContentException"/> naming the event.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>
    /// The touch id under which a held pointer is written; CheckFingers keeps a script from using
    /// it for a finger as well.
    /// </summary>
    const int PointerFinger = 0;

    /// <summary>
    /// Each key is both a kind and the field that marks an event as that kind; its list holds the
    /// fields allowed there. ReadEvent rejects a field not listed, so a new one must be added here
    /// too.
    /// </summary>
    static readonly Dictionary<string, string[]> FieldsOfKind = new()
    {
        ["pointer"] = ["frame", "pointer", "screen", "world"],
        ["key"] = ["frame", "key", "down"],
        ["touch"] = ["frame", "touch", "phase", "screen", "world"],
        ["click"] = ["frame", "click"],
    };

    /// <summary>
    /// ApplyPointer treats whatever is neither "down" nor "up" as a move, so another action added
    /// here needs its own branch there.
    /// </summary>
    static readonly string[] PointerActions = ["down", "up", "move"];

    /// <summary>
    /// Keyed by lower-case name and matched exactly: "began" is found, "Began" is not.
    /// </summary>
    static readonly Dictionary<string, TouchPhase> Phases = Enum.GetValues<TouchPhase>()
        .ToDictionary(static p => p.ToString().ToLowerInvariant());

    /// <summary>
    /// Keyed by the enum's own spelling, case included. ToDictionary throws on a repeated key, so
    /// no two KeyCode members may share a value.
    /// </summary>
    static readonly Dictionary<string, KeyCode> Keys = Enum.GetValues<KeyCode>()
        .Where(static k => k != KeyCode.None).ToDictionary(static k => k.ToString());

    sealed class Event
    {
        public required int Frame;
        public required string Kind;
        /// <summary>
        /// The action of a pointer event, the key's name or the button's path, depending on Kind.
        /// </summary>
        public string Name = "";
        public bool Down;
        public int Finger;
        public TouchPhase Phase;
        /// <summary>
        /// Kept as a world point until the event plays, because the conversion may give another
        /// pixel by then than at load.
        /// </summary>
        public Vector3? World;
        public Vector2? Screen;
    }

    /// <summary>Where the script came from, to point at a bad event by index, line and column.</summary>
    sealed record Source(string File, byte[] Bytes, List<long> EventStarts)
    {
        public ContentException Error(int index, string message)
        {
            long start = EventStarts[index];
            // With no newline before the event LastIndexOf gives -1, and the added 1 makes the
            // line start at byte 0.
            int lineStart = Array.LastIndexOf(Bytes, (byte)'\n', (int)Math.Max(start - 1, 0)) + 1;
            int line = 1 + Bytes.AsSpan(0, lineStart).Count((byte)'\n');
            return new ContentException(File, line, (int)(start - lineStart) + 1, $"event {index}: {message}");
        }
    }

    readonly Dictionary<int, List<Event>> eventsByFrame = new();
    readonly Func<Vector3, Vector2> worldToScreen;
    bool pointerHeld;
    /// <summary>
    /// Shared by pointer events and the leading finger: a "down" without a place lands wherever
    /// either of them last left it.
    /// </summary>
    Vector2 pointer;

    /// <param name="worldToScreen">World point to pixels from the bottom-left; the host passes the main camera's.</param>
    public ScriptedInput(string json, string fileName, Func<Vector3, Vector2>? worldToScreen = null)
    {
        // Without a converter, world x and y are taken directly as pixels.
        this.worldToScreen = worldToScreen ?? (static w => new Vector2(w.X, w.Y));
        var events = Read(Encoding.UTF8.GetBytes(json), fileName);
        foreach (var e in events)
        {
            // Events of one frame stay in script order, which is also the order they are applied
            // in.
            if (!eventsByFrame.TryGetValue(e.Frame, out var list)) eventsByFrame[e.Frame] = list = new List<Event>();
            list.Add(e);
        }
    }

    public static ScriptedInput FromFile(string path, Func<Vector3, Vector2>? worldToScreen = null) =>
        new(File.ReadAllText(path), path, worldToScreen);

    /// <summary>
    /// Matches the frame exactly and removes nothing: events of a frame that is never sampled are
    /// not caught up later, and sampling a frame twice applies its events twice.
    /// </summary>
    public void Sample(InputState state, Runtime runtime)
    {
        if (!eventsByFrame.TryGetValue(runtime.Clock.frameCount, out var events)) return;
        foreach (var e in events) Apply(e, state);
    }

    void Apply(Event e, InputState state)
    {
        switch (e.Kind)
        {
            case "key":
                state.SetKey(Keys[e.Name], e.Down);
                break;
            case "click":
                state.Click(e.Name);
                break;
            case "pointer":
                ApplyPointer(e, state);
                // Must come after the touch is written, since it works the button out from the
                // state's touches.
                UpdatePrimaryPointer(state);
                break;
            case "touch":
                // A touch without a place stays where the state last has that finger.
                state.SetTouchPhase(e.Finger, PlaceOf(e) ?? FingerPosition(state, e.Finger), e.Phase);
                UpdatePrimaryPointer(state);
                break;
        }
    }

    /// <summary>
    /// A move while the pointer is up changes only the stored position and writes no touch. An "up"
    /// clears the flag first, so the touch is written as lifted.
    /// </summary>
    void ApplyPointer(Event e, InputState state)
    {
        pointer = PlaceOf(e) ?? pointer;
        if (e.Name == "down") pointerHeld = true;
        else if (e.Name == "up") pointerHeld = false;
        else if (!pointerHeld) return;
        state.SetTouch(PointerFinger, pointer, lifted: !pointerHeld);
    }

    /// <summary>The button is held while the pointer or any finger is down; a finger leads when the pointer is up.</summary>
    void UpdatePrimaryPointer(InputState state)
    {
        bool fingerDown = false;
        var touches = state.Touches;
        // Stops at the first touch still down, in list order. With the pointer up and touches 1
        // (Ended) and 2 (Moved), touch 1 is skipped and the pointer takes the position of 2. Once
        // none is down, the button is released and the pointer stays where it was.
        for (int i = 0; i < touches.Count && !fingerDown; i++)
        {
            if (touches[i].phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            fingerDown = true;
            // A held pointer keeps its own position, whatever the fingers do.
            if (!pointerHeld) pointer = touches[i].position;
        }
        state.SetPointerButton(pointerHeld || fingerDown);
        state.pointer = pointer;
    }

    /// <summary>
    /// Null means the event gave no place, and each caller falls back to a last known position.
    /// </summary>
    Vector2? PlaceOf(Event e) => e.Screen ?? (e.World is { } w ? worldToScreen(w) : null);

    static Vector2 FingerPosition(InputState state, int finger)
    {
        // Indexed: an enumerator of the read-only list would be garbage every frame a finger waits.
        var touches = state.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].fingerId == finger) return touches[i].position;
        return Vector2.Zero;
    }

    // Reading and checking the script.

    static List<Event> Read(byte[] bytes, string file)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes); }
        catch (JsonException e)
        {
            // JsonException counts lines and bytes from 0, while ContentException is given both
            // from 1.
            throw new ContentException(file, (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1, $"not JSON: {e.Message}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw new ContentException(file, 1, 1, "an input script is a JSON list of events: [{\"frame\": 1, \"key\": \"D\", \"down\": true}]");
            var source = new Source(file, bytes, EventStarts(bytes));
            // ToList runs every ReadEvent now, while the document is open: its elements cannot be
            // read once it is disposed. It also means that a malformed event is reported before
            // any fault in the finger order.
            var events = document.RootElement.EnumerateArray().Select((e, i) => ReadEvent(e, i, source)).ToList();
            CheckFingers(events, source);
            return events;
        }
    }

    /// <summary>
    /// A second pass over the same bytes, since a JsonElement does not tell its offset. The first
    /// Read takes the opening bracket; Skip then jumps over a whole object or array and does
    /// nothing on a plain value, so entry i of the result is element i of the list. For [1, {"a":
    /// 2}] the starts are 1 and 4. The bytes must already have parsed as an array.
    /// </summary>
    static List<long> EventStarts(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        var starts = new List<long>();
        reader.Read();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            starts.Add(reader.TokenStartIndex);
            reader.Skip();
        }
        return starts;
    }

    static Event ReadEvent(JsonElement element, int index, Source source)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw source.Error(index, "an event is an object such as {\"frame\": 1, \"key\": \"D\", \"down\": true}");
        var fields = element.EnumerateObject().ToDictionary(static p => p.Name, static p => p.Value);
        // Exactly one kind field must be present: an event with both "key" and "click" counts 2
        // and is refused, as is one with neither.
        var kinds = FieldsOfKind.Keys.Where(fields.ContainsKey).ToList();
        if (kinds.Count != 1)
            throw source.Error(index, "an event has one of \"pointer\", \"key\", \"touch\" or \"click\"");
        string kind = kinds[0];
        // A field known to another kind gets its own message: "down" in a click event does not
        // belong there, while a name in no list is unknown.
        if (fields.Keys.FirstOrDefault(n => !FieldsOfKind[kind].Contains(n)) is { } stray)
            throw source.Error(index, FieldsOfKind.Values.Any(f => f.Contains(stray))
                ? $"\"{stray}\" does not belong to a {kind} event"
                : $"unknown field \"{stray}\"");

        if (!fields.TryGetValue("frame", out var frame)) throw source.Error(index, "no \"frame\"");
        // The kind is tested first because TryGetInt32 throws on anything but a number; for a
        // fraction such as 1.5 it returns false.
        if (frame.ValueKind != JsonValueKind.Number || !frame.TryGetInt32(out int frameNumber) || frameNumber < 1)
            throw source.Error(index, $"\"frame\" is a whole number from 1 (the first frame), not {frame.GetRawText()}");

        var e = new Event { Frame = frameNumber, Kind = kind };
        // Indexes the field directly, so a caller must know that it is present.
        string Text(string field) => fields[field].ValueKind == JsonValueKind.String
            ? fields[field].GetString()!
            : throw source.Error(index, $"\"{field}\" is a string, not {fields[field].GetRawText()}");
        switch (kind)
        {
            case "pointer":
                e.Name = Text("pointer");
                if (!PointerActions.Contains(e.Name))
                    throw source.Error(index, $"\"pointer\" is \"down\", \"up\" or \"move\", not \"{e.Name}\"");
                ReadPlace(e, fields, index, source);
                if (e.Name == "move" && e.World is null && e.Screen is null) throw source.Error(index, "a pointer move needs \"screen\" or \"world\"");
                break;
            case "key":
                e.Name = Text("key");
                if (!Keys.ContainsKey(e.Name))
                    throw source.Error(index, $"unknown key \"{e.Name}\"; the keys are {string.Join(", ", Keys.Keys)}");
                if (!fields.TryGetValue("down", out var down) || down.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    throw source.Error(index, "a key event needs \"down\": true or false");
                e.Down = down.GetBoolean();
                break;
            case "touch":
                if (fields["touch"].ValueKind != JsonValueKind.Number || !fields["touch"].TryGetInt32(out e.Finger) || e.Finger < 0)
                    throw source.Error(index, $"\"touch\" is a finger number from 0, not {fields["touch"].GetRawText()}");
                // Presence is tested before Text, which would otherwise fail on the missing key; a
                // phase that is not a string gets Text's own message.
                if (!fields.ContainsKey("phase") || !Phases.TryGetValue(Text("phase"), out e.Phase))
                    throw source.Error(index, $"a touch needs \"phase\": one of {string.Join(", ", Phases.Keys)}");
                ReadPlace(e, fields, index, source);
                if (e.Phase == TouchPhase.Began && e.World is null && e.Screen is null) throw source.Error(index, "a touch that begins needs \"screen\" or \"world\"");
                break;
            case "click":
                e.Name = Text("click");
                if (e.Name.Length == 0) throw source.Error(index, "\"click\" is the path of a button, such as \"/PlayUI/PauseButton\"");
                break;
        }
        return e;
    }

    /// <summary>
    /// Leaves both places null when neither field is given; the caller decides whether that is
    /// allowed.
    /// </summary>
    static void ReadPlace(Event e, Dictionary<string, JsonElement> fields, int index, Source source)
    {
        if (fields.ContainsKey("screen") && fields.ContainsKey("world")) throw source.Error(index, "give \"screen\" or \"world\", not both");
        if (fields.TryGetValue("screen", out var screen))
        {
            var xy = Numbers(screen, 2, 2) ?? throw source.Error(index, $"\"screen\" is [x, y] in pixels, not {screen.GetRawText()}");
            e.Screen = new Vector2(xy[0], xy[1]);
        }
        if (fields.TryGetValue("world", out var world))
        {
            var xyz = Numbers(world, 2, 3) ?? throw source.Error(index, $"\"world\" is [x, y] or [x, y, z], not {world.GetRawText()}");
            e.World = new Vector3(xyz[0], xyz[1], xyz.Length == 3 ? xyz[2] : 0f);
        }
    }

    /// <summary>
    /// Returns null for anything but an array of numbers of an allowed length, so that the caller
    /// can name the field in its error.
    /// </summary>
    static float[]? Numbers(JsonElement list, int fewest, int most)
    {
        if (list.ValueKind != JsonValueKind.Array) return null;
        var items = list.EnumerateArray().ToList();
        if (items.Count < fewest || items.Count > most || items.Any(static i => i.ValueKind != JsonValueKind.Number)) return null;
        return items.Select(static i => i.GetSingle()).ToArray();
    }

    /// <summary>Each finger begins before it moves or lifts; touch 0 is the pointer's own when the script presses it.</summary>
    static void CheckFingers(List<Event> events, Source source)
    {
        // Moves alone do not count, so a script that only moves the pointer may still use touch 0
        // as a finger.
        bool pressesPointer = events.Any(static e => e.Kind == "pointer" && e.Name != "move");
        // Fingers now down, each with the frame it began at.
        var down = new Dictionary<int, int>();
        // Checks in playing order, not script order. The index is taken before sorting, so errors
        // still point at the script's entry, and OrderBy is stable, so events of one frame keep
        // their order: frames 5, 3, 5 are visited as entries 1, 0, 2.
        foreach (var (e, index) in events.Select((e, i) => (e, i)).OrderBy(static p => p.e.Frame))
        {
            if (e.Kind != "touch") continue;
            if (pressesPointer && e.Finger == PointerFinger)
                throw source.Error(index, "touch 0 is the held pointer in a script that presses the pointer; number this finger from 1");
            if (e.Phase == TouchPhase.Began)
            {
                if (down.TryGetValue(e.Finger, out int since))
                    throw source.Error(index, $"touch {e.Finger} begins again at frame {e.Frame} while down since frame {since}");
                down[e.Finger] = e.Frame;
                continue;
            }
            if (!down.ContainsKey(e.Finger))
                throw source.Error(index, $"touch {e.Finger} is not down at frame {e.Frame}: it needs \"began\" first");
            // A lifted finger leaves the table, so the same number may begin again later.
            if (e.Phase is TouchPhase.Ended or TouchPhase.Canceled) down.Remove(e.Finger);
        }
    }
}
