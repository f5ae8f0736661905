using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Clawhook.Engine;

/// <summary>
/// Hands the YAML reader's events on and remembers where they were. Some broken files make the reader
/// fail with an exception that carries no position (a '{' left open before a "- " line throws
/// InvalidOperationException); what was read up to then still places the fault.
/// </summary>
internal sealed class PlacedParser : IParser
{
    readonly IParser inner;
    // The collections open at the last event, innermost on top: whether each is written in brackets, and where.
    readonly Stack<(bool flow, char opener, int line, int column)> open = new();
    // Where the last two events ended: the reader may fail making the next event, or the loader may refuse the current one.
    (int line, int column) previousEnd = (1, 1), currentEnd = (1, 1);
    bool reading;

    internal PlacedParser(IParser inner) => this.inner = inner;

    public ParsingEvent? Current => inner.Current;

    public bool MoveNext()
    {
        reading = true;
        bool more = inner.MoveNext();
        reading = false;
        if (more && inner.Current is { } current) Track(current);
        return more;
    }

    void Track(ParsingEvent current)
    {
        previousEnd = currentEnd;
        currentEnd = ((int)current.End.Line, (int)current.End.Column);
        switch (current)
        {
            case MappingStart mapping:
                open.Push((mapping.Style == MappingStyle.Flow, '{', (int)current.Start.Line, (int)current.Start.Column));
                break;
            case SequenceStart sequence:
                open.Push((sequence.Style == SequenceStyle.Flow, '[', (int)current.Start.Line, (int)current.Start.Column));
                break;
            case MappingEnd or SequenceEnd when open.Count > 0:
                open.Pop();
                break;
        }
    }

    /// <summary>A reader failure placed at the innermost bracket still open, or after the last event that made sense.</summary>
    internal ContentException Fault(string file)
    {
        foreach (var (flow, opener, line, column) in open)
            if (flow) return new ContentException(file, line, column, $"the '{opener}' opened here is never closed");
        var (atLine, atColumn) = reading ? currentEnd : previousEnd;
        return new ContentException(file, atLine, atColumn, "the YAML cannot be read after this point");
    }
}
