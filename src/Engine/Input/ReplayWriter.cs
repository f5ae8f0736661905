/*
 * Streams a run out as it is recorded, hashing each line as it goes so that the seal needs no
 * second pass over the file. The constructor writes the header at once; after it come WriteFrame
 * for each frame in order, WriteEnd once, and Dispose. Begin and End bracket every sealed line and
 * share one buffer, one JSON writer and one running hash, so only one line can be under
 * construction at a time. ReplayFile reads the result and depends on the same names and line
 * order.
 */
using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;

namespace Clawhook.Engine;

/// <summary>
/// Writes a replay as JSON lines: the header, one line per frame, the end, and last a seal, the
/// SHA-256 of every byte before it, by which a damaged replay is known. Each line is built in a
/// buffer that is reused, so a frame costs no allocation.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    /// <summary>The shape of the file; a reader refuses any other.</summary>
    public const int Format = 2;

    /// <summary>
    /// Names used in frame lines are escaped and encoded once here, not again for each frame.
    /// </summary>
    static readonly JsonEncodedText FrameName = JsonEncodedText.Encode("frame");
    static readonly JsonEncodedText DtName = JsonEncodedText.Encode("dt");
    static readonly JsonEncodedText CheckName = JsonEncodedText.Encode("check");
    static readonly JsonEncodedText InputName = JsonEncodedText.Encode("input");
    static readonly JsonEncodedText ScreenName = JsonEncodedText.Encode("screen");
    static readonly JsonEncodedText SizeName = JsonEncodedText.Encode("size");
    /// <summary>
    /// Indexed by the key's numeric value, so KeyCode must number its members from 0 without gaps
    /// or duplicates, or a key would be written under another's name or fall outside the array.
    /// </summary>
    static readonly JsonEncodedText[] KeyNames = Enum.GetNames<KeyCode>().Select(static n => JsonEncodedText.Encode(n)).ToArray();
    /// <summary>
    /// Indexed by value in the same way, and lower-cased as ReplayFile looks them up.
    /// </summary>
    static readonly JsonEncodedText[] PhaseNames = Enum.GetNames<TouchPhase>().Select(static n => JsonEncodedText.Encode(n.ToLowerInvariant())).ToArray();

    readonly Stream output;
    /// <summary>
    /// Must receive exactly the bytes sent to the output, in the same order, because the reader
    /// hashes the raw file.
    /// </summary>
    readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    /// <summary>
    /// 1024 bytes is only the starting capacity; the buffer grows for a longer line and keeps that
    /// size.
    /// </summary>
    readonly ArrayBufferWriter<byte> line = new(1024);
    readonly Utf8JsonWriter json;

    /// <summary>Frames written so far.</summary>
    public int frames { get; private set; }

    /// <summary>
    /// Takes ownership of the stream, which Dispose closes.
    /// </summary>
    public ReplayWriter(Stream output, ReplayHeader header)
    {
        this.output = output;
        json = new Utf8JsonWriter(line);
        Begin();
        json.WriteNumber(ReplayFile.FormatField, Format);
        json.WriteString("version", header.version);
        json.WriteNumber("seed", header.seed);
        json.WriteString("platform", header.platform.ToString().ToLowerInvariant());
        json.WriteString("language", header.language);
        json.WriteString("scene", header.scene);
        WriteStore(header.store);
        End();
    }

    public void WriteFrame(float dt, List<ReplayEvent> events, uint check)
    {
        Begin();
        // Incremented before it is written, so the first frame is 1, as ReplayFile.Parse expects.
        // The same count later goes into the end line and must match the frames held.
        json.WriteNumber(FrameName, ++frames);
        // Must be finite: JSON has no NaN or infinity, and the writer throws on them.
        json.WriteNumber(DtName, dt);
        json.WriteNumber(CheckName, check);
        // An idle frame leaves the field out, which the reader takes as no events.
        if (events.Count > 0)
        {
            json.WriteStartArray(InputName);
            for (int i = 0; i < events.Count; i++) WriteEvent(events[i]);
            json.WriteEndArray();
        }
        End();
    }

    void WriteEvent(in ReplayEvent e)
    {
        json.WriteStartObject();
        switch (e.kind)
        {
            case ReplayEventKind.Key:
                json.WriteString("key", KeyNames[(int)e.key]);
                json.WriteBoolean("down", e.down);
                break;
            case ReplayEventKind.Pointer:
                // The move flag is tested first, because a move event leaves down false and would
                // otherwise be written as "up".
                json.WriteString("pointer", e.move ? "move" : e.down ? "down" : "up");
                WritePair(ScreenName, e.position);
                break;
            case ReplayEventKind.Touch:
                json.WriteNumber("touch", e.finger);
                json.WriteString("phase", PhaseNames[(int)e.phase]);
                WritePair(ScreenName, e.position);
                break;
            case ReplayEventKind.Click: json.WriteString("click", e.path); break;
            case ReplayEventKind.Focus: json.WriteBoolean("focus", e.down); break;
            case ReplayEventKind.Size: WritePair(SizeName, e.position); break;
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// The end of the run with the scenes it entered and the hash of the content they read (see
    /// <see cref="ReplayContent"/>), then the seal; the replay is complete once this returns.
    /// </summary>
    public void WriteEnd(ReplayEnd end, IReadOnlyList<string> scenes, string content)
    {
        Begin();
        json.WriteStartObject(ReplayFile.EndField);
        json.WriteNumber(ReplayFile.FramesField, end.frames);
        json.WriteString("scene", end.scene);
        // Written as null rather than left out, since the reader requires the field.
        if (end.cat is { } cat) WritePair(JsonEncodedText.Encode("cat"), cat);
        else json.WriteNull("cat");
        WriteStore(end.store);
        json.WriteStartArray(ReplayFile.ScenesField);
        foreach (var scene in scenes) json.WriteStringValue(scene);
        json.WriteEndArray();
        json.WriteString(ReplayFile.ContentField, content);
        json.WriteEndObject();
        End();

        // The seal line bypasses Begin and End because End would add it to the hash it is meant to
        // state. By now the hash covers everything through the end line's newline. Taking it also
        // resets it, so nothing may be written after this.
        line.ResetWrittenCount();
        json.Reset();
        json.WriteStartObject();
        json.WriteString(ReplayFile.SealField, Convert.ToHexStringLower(hash.GetHashAndReset()));
        json.WriteEndObject();
        json.Flush();
        output.Write(line.WrittenSpan);
        output.WriteByte((byte)'\n');
        output.Flush();
    }

    void WritePair(JsonEncodedText name, Vector2 xy)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(xy.X);
        json.WriteNumberValue(xy.Y);
        json.WriteEndArray();
    }

    /// <summary>
    /// Ints become JSON numbers and other values text; that difference is how the reader restores
    /// the type.
    /// </summary>
    void WriteStore(IReadOnlyList<KeyValuePair<string, object>> store)
    {
        json.WriteStartObject("store");
        foreach (var (key, value) in store)
        {
            if (value is int number) json.WriteNumber(key, number);
            else json.WriteString(key, value.ToString());
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Both resets are needed: one empties the buffer but keeps its memory, the other lets the JSON
    /// writer start a new root object after the last was closed.
    /// </summary>
    void Begin()
    {
        line.ResetWrittenCount();
        json.Reset();
        json.WriteStartObject();
    }

    void End()
    {
        json.WriteEndObject();
        // The JSON writer holds its bytes back until flushed; without this the written span would
        // miss part of the line.
        json.Flush();
        hash.AppendData(line.WrittenSpan);
        hash.AppendData(NewLine);
        output.Write(line.WrittenSpan);
        output.Write(NewLine);
    }

    static ReadOnlySpan<byte> NewLine => "\n"u8;

    /// <summary>
    /// Adds no end or seal, so a replay disposed before WriteEnd is refused when read.
    /// </summary>
    public void Dispose()
    {
        json.Dispose();
        hash.Dispose();
        output.Dispose();
    }
}
