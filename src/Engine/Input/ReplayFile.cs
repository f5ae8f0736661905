/*
 * Loads a recorded run from bytes into memory as a header, an array of frames, one flat array of
 * events and an end. Reading splits the bytes into line ranges, checks how the first line opens
 * and then the seal, and parses the JSON only after both pass. Version and content are not
 * compared while reading: that takes a separate CheckMadeBy call before play. StartingStore then
 * rebuilds the progress the run began with, and EventsOf hands out one frame's input at a time.
 * The field names and line order must stay in step with ReplayWriter.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Clawhook.Engine;

/// <summary>One recorded frame: its real frame time, the check of the state it left, and its events in <see cref="ReplayFile.events"/>.</summary>
public readonly record struct ReplayFrame(float dt, uint check, int firstEvent, int eventCount);

/// <summary>
/// A replay read back (see <see cref="ReplayWriter"/> for the lines). Reading checks the seal first:
/// a replay with any byte changed is refused as damaged before anything in it is believed. Every
/// refusal is a <see cref="ReplayException"/> whose message is one line.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>
    /// StartsAsReplay spells this name out in its own byte literal, so changing it here means
    /// changing it there too.
    /// </summary>
    public const string FormatField = "clawhook-replay";
    public const string SealField = "sha256";
    public const string EndField = "end";
    public const string FramesField = "frames";
    public const string ScenesField = "scenes";
    public const string ContentField = "content";

    /// <summary>
    /// Names are matched with exact case. Two KeyCode names sharing one value would give the same
    /// text twice, and ToDictionary would throw as the type initialises.
    /// </summary>
    static readonly Dictionary<string, KeyCode> Keys = Enum.GetValues<KeyCode>().ToDictionary(static k => k.ToString());
    /// <summary>
    /// Lower case, to match the phase names ReplayWriter puts out.
    /// </summary>
    static readonly Dictionary<string, TouchPhase> Phases = Enum.GetValues<TouchPhase>().ToDictionary(static p => p.ToString().ToLowerInvariant());

    public required ReplayHeader header { get; init; }
    public required ReplayFrame[] frames { get; init; }
    /// <summary>
    /// The events of all frames end to end, in frame order; a frame finds its own by firstEvent and
    /// eventCount.
    /// </summary>
    public required ReplayEvent[] events { get; init; }
    public required ReplayEnd end { get; init; }

    /// <summary>The scenes the run entered, the first one first, each once.</summary>
    public required IReadOnlyList<string> scenes { get; init; }

    /// <summary>The hash of the content those scenes read when it was recorded (<see cref="ReplayContent"/>).</summary>
    public required string content { get; init; }

    /// <summary>
    /// Holds the whole file in memory. A failure to open it comes out as the I/O exception itself,
    /// not as a ReplayException.
    /// </summary>
    public static ReplayFile Read(string path) => Read(File.ReadAllBytes(path));

    public static ReplayFile Read(byte[] bytes)
    {
        var lines = Lines(bytes);
        if (lines.Count == 0 || !StartsAsReplay(bytes, lines[0])) throw new ReplayException("it is not a replay of this game");
        // The shortest whole replay has three lines: header, end and seal, with no frames between
        // them.
        if (lines.Count < 3) throw Damaged("it is cut short");
        CheckSeal(bytes, lines[^1]);
        // Missing fields, wrong JSON kinds, unknown names and bad numbers surface here as these
        // library exceptions and become one damage message. A ReplayException is not in the list,
        // so the refusal of another format passes through with its own wording.
        try { return Parse(bytes, lines); }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException)
        {
            throw Damaged($"it does not read as a replay ({e.Message})");
        }
    }

    /// <summary>
    /// Refuses a replay made by another version of the game or over other content: <paramref name="contentNow"/>
    /// is the hash of what its scenes read in the content folder now.
    /// </summary>
    public void CheckMadeBy(string version, string contentNow)
    {
        // The version is compared first, as exact text, so a replay that differs in both is
        // refused for its version.
        if (header.version != version)
            throw new ReplayException($"it was recorded by version {header.version} of the game and this is {version}; a replay plays only in the version that made it");
        if (content != contentNow)
            throw new ReplayException($"the content has changed since it was recorded (its content hash is {Short(content)}, the content folder's now {Short(contentNow)}; its scenes are {string.Join(", ", scenes)})");
    }

    /// <summary>The progress the run started from, in memory: a played replay never touches the player's own.</summary>
    public VersionedStore StartingStore()
    {
        var store = new MemoryStore();
        foreach (var (key, value) in header.store)
        {
            // ReadStore yields only ints and strings, which is what makes the cast in the other
            // branch hold.
            if (value is int number) store.SetInt(key, number);
            else store.SetString(key, (string)value);
        }
        // The values are set on the inner store before it is wrapped, so they do not pass through
        // the VersionedStore as writes.
        return new VersionedStore(store);
    }

    /// <summary>
    /// A view into the shared array, not a copy; the frame must come from this same replay for its
    /// indexes to fit.
    /// </summary>
    public ReadOnlySpan<ReplayEvent> EventsOf(in ReplayFrame frame) => events.AsSpan(frame.firstEvent, frame.eventCount);

    static string Short(string hash) => hash.Length > 12 ? hash[..12] : hash;

    static ReplayException Damaged(string why) => new($"the replay is damaged: {why}");

    /// <summary>
    /// Gives each line's byte range without its newline: "a\nbc" yields 0..1 and 2..4. Splitting
    /// raw bytes is sound because JSON escapes a newline inside a string and UTF-8 never uses that
    /// byte within a longer character.
    /// </summary>
    static List<Range> Lines(byte[] bytes)
    {
        var lines = new List<Range>();
        int start = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != '\n') continue;
            lines.Add(start..i);
            start = i + 1;
        }
        // Takes a last line that has no newline; when the bytes end in one, no empty line is
        // added.
        if (start < bytes.Length) lines.Add(start..bytes.Length);
        return lines;
    }

    /// <summary>Every replay begins with its format field: a file that does not is something else, one that does and reads wrong is damaged.</summary>
    static bool StartsAsReplay(byte[] bytes, Range first) =>
        bytes.AsSpan(first).StartsWith("{\"clawhook-replay\":"u8);

    static void CheckSeal(byte[] bytes, Range sealLine)
    {
        string? seal;
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(sealLine));
            seal = doc.RootElement.TryGetProperty(SealField, out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        }
        catch (JsonException) { seal = null; }
        // Null here means the line is not valid JSON, has no seal field, or holds something other
        // than a string in it.
        if (seal is null) throw Damaged("its last line is not its seal");
        // The hash covers everything up to the seal line, including the newline just before it: a
        // seal line starting at byte 900 seals bytes 0 to 899. ReplayWriter hashes its newlines
        // for the same reason.
        string actual = Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, sealLine.Start.Value)));
        if (seal != actual) throw Damaged("its seal does not match what it holds (a byte changed, or it was cut)");
    }

    static ReplayFile Parse(byte[] bytes, List<Range> lines)
    {
        using var headerLine = JsonDocument.Parse(bytes.AsMemory(lines[0]));
        var header = ReadHeader(headerLine.RootElement);
        // Header, end and seal are not frames: of 7 lines, 0 is the header, 1 to 4 are frames, 5
        // is the end and 6 the seal.
        var frames = new ReplayFrame[lines.Count - 3];
        var events = new List<ReplayEvent>();
        for (int i = 0; i < frames.Length; i++)
        {
            using var frameLine = JsonDocument.Parse(bytes.AsMemory(lines[i + 1]));
            var f = frameLine.RootElement;
            // Frames are numbered from 1, so a skipped, repeated or reordered frame is caught
            // here.
            if (f.GetProperty("frame").GetInt32() != i + 1) throw new FormatException($"line {i + 2} is not frame {i + 1}");
            // Taken before this frame's events are added. Frames with 2, 0 and 3 events get
            // (first, count) of (0, 2), (2, 0) and (2, 3).
            int first = events.Count;
            // A frame without input has no such field and gets a count of zero.
            if (f.TryGetProperty("input", out var input))
                foreach (var e in input.EnumerateArray()) events.Add(ReadEvent(e));
            frames[i] = new ReplayFrame(f.GetProperty("dt").GetSingle(), f.GetProperty("check").GetUInt32(), first, events.Count - first);
        }
        using var endLine = JsonDocument.Parse(bytes.AsMemory(lines[^2]));
        var endField = endLine.RootElement.GetProperty(EndField);
        var end = ReadEnd(endField);
        if (end.frames != frames.Length) throw new FormatException($"it ends after {end.frames} frames but holds {frames.Length}");
        // The scene names are copied into an array at once, since the JSON document they come from
        // is disposed on return.
        return new ReplayFile
        {
            header = header, frames = frames, events = events.ToArray(), end = end,
            scenes = endField.GetProperty(ScenesField).EnumerateArray().Select(static s => s.GetString()!).ToArray(),
            content = endField.GetProperty(ContentField).GetString()!,
        };
    }

    static ReplayHeader ReadHeader(JsonElement h)
    {
        var format = h.GetProperty(FormatField);
        // Checked before any other field is read, so a file of another format is refused by its
        // number and not for a field it lacks or shapes differently.
        if (format.GetInt32() != ReplayWriter.Format)
            throw new ReplayException($"it is a replay of format {format.GetInt32()} and this game reads format {ReplayWriter.Format}");
        return new ReplayHeader
        {
            version = h.GetProperty("version").GetString()!,
            seed = h.GetProperty("seed").GetInt32(),
            platform = Enum.Parse<RuntimePlatform>(h.GetProperty("platform").GetString()!, ignoreCase: true),
            language = h.GetProperty("language").GetString()!,
            scene = h.GetProperty("scene").GetString()!,
            store = ReadStore(h.GetProperty("store")),
        };
    }

    /// <summary>
    /// The cat field must be present even when there was no cat; JSON null stands for that case.
    /// </summary>
    static ReplayEnd ReadEnd(JsonElement e) => new()
    {
        frames = e.GetProperty(FramesField).GetInt32(),
        scene = e.GetProperty("scene").GetString()!,
        cat = e.GetProperty("cat").ValueKind == JsonValueKind.Null ? null : Pair(e.GetProperty("cat")),
        store = ReadStore(e.GetProperty("store")),
    };

    /// <summary>
    /// The JSON kind decides the type, so 5 comes back as an int and "5" as a string. A fraction or
    /// a number beyond int range throws FormatException, which Read reports as damage. ToList runs
    /// the query while the JSON document is still open.
    /// </summary>
    static List<KeyValuePair<string, object>> ReadStore(JsonElement store) =>
        store.EnumerateObject().Select(static p => new KeyValuePair<string, object>(p.Name,
            p.Value.ValueKind == JsonValueKind.Number ? p.Value.GetInt32() : p.Value.GetString()!)).ToList();

    /// <summary>
    /// An event carries no kind field; the first identifying name found decides it. Size is tried
    /// last and required, so an object with none of the names fails there. A new kind needs its
    /// branch before that, and a matching case in ReplayWriter.WriteEvent.
    /// </summary>
    static ReplayEvent ReadEvent(JsonElement e)
    {
        if (e.TryGetProperty("key", out var key)) return ReplayEvent.OfKey(Keys[key.GetString()!], e.GetProperty("down").GetBoolean());
        if (e.TryGetProperty("pointer", out var pointer))
        {
            var at = Pair(e.GetProperty("screen"));
            return pointer.GetString() switch
            {
                "move" => ReplayEvent.OfPointerMove(at),
                "down" => ReplayEvent.OfPointerButton(true, at),
                "up" => ReplayEvent.OfPointerButton(false, at),
                var other => throw new FormatException($"a pointer is down, up or move, not {other}"),
            };
        }
        if (e.TryGetProperty("touch", out var touch))
            return ReplayEvent.OfTouch(touch.GetInt32(), Phases[e.GetProperty("phase").GetString()!], Pair(e.GetProperty("screen")));
        if (e.TryGetProperty("click", out var click)) return ReplayEvent.OfClick(click.GetString()!);
        if (e.TryGetProperty("focus", out var focus)) return ReplayEvent.OfFocus(focus.GetBoolean());
        var size = Pair(e.GetProperty("size"));
        // Sizes travel as floats because an event has a single Vector2 for both uses; whole
        // numbers up to 16,777,216 survive that exactly.
        return ReplayEvent.OfSize((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// Reads the floats back as they were written, which ReplayEnd.DifferenceFrom relies on when it
    /// compares the cat's position with no tolerance.
    /// </summary>
    static Vector2 Pair(JsonElement xy)
    {
        if (xy.GetArrayLength() != 2) throw new FormatException($"{xy.GetRawText()} is not [x, y]");
        return new Vector2(xy[0].GetSingle(), xy[1].GetSingle());
    }
}

/// <summary>A replay that cannot be played: its message is one line saying why.</summary>
public sealed class ReplayException(string message) : Exception(message);
