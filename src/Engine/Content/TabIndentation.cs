using YamlDotNet.Core;

namespace Clawhook.Engine;

/// <summary>
/// YAML indents with spaces only. The reader notices a tab late: it names the start of the mapping
/// the tab breaks (often line 1) or the end of the line before, so the tab itself is looked up.
/// </summary>
internal static class TabIndentation
{
    /// <summary>The tab-indentation fault at the tab, or null when the reader's complaint is about something else.</summary>
    internal static ContentException? Fault(string file, string text, YamlException e)
    {
        if (!e.Message.Contains("tab", StringComparison.OrdinalIgnoreCase)) return null;
        // The reader's end mark is at or before the tab; the first tab in an indentation from there on is the one.
        var lines = text.Split('\n');
        for (int line = Math.Max(1, (int)e.End.Line); line <= lines.Length; line++)
        {
            string row = lines[line - 1];
            int from = line == e.End.Line ? (int)e.End.Column - 1 : 0;
            for (int i = 0; i < row.Length && row[i] is ' ' or '\t'; i++)
                if (row[i] == '\t' && i >= from)
                    return new ContentException(file, line, i + 1, "a tab used as indentation: YAML indents with spaces");
        }
        return null;
    }
}
