namespace Clawhook.Engine;

/// <summary>
/// The content files of one run, each parsed on first read and kept with its nodes, or with the
/// fault it has. A new run (a new registry) reads the folder again, so an edited file is seen then.
/// </summary>
internal sealed class ParsedFiles
{
    readonly Dictionary<string, Lazy<ContentFile>> files = new(StringComparer.Ordinal);

    public ContentFile Get(string relative, Func<ContentFile> parse) => Entry(relative, parse).Value;

    /// <summary>
    /// Parses the files one after another on a worker thread. A file the game asks for meanwhile is
    /// parsed by whichever comes first, and the other waits for it; a fault stays with the file, to be
    /// reported where the game reads it.
    /// </summary>
    public void ReadAhead(IReadOnlyList<string> relatives, Func<string, ContentFile> parse)
    {
        if (relatives.Count == 0) return;
        Task.Run(() =>
        {
            foreach (var relative in relatives)
            {
                var file = Entry(relative, () => parse(relative));
                // A fault is kept by the entry and thrown again to the reader that asks for the file.
                try { _ = file.Value; }
                catch (Exception) { }
            }
            // Only a head start: whatever fails here is met again, and reported, where the game reads it.
            try { ContentTypes.Prepare(); }
            catch (Exception) { }
        });
    }

    Lazy<ContentFile> Entry(string relative, Func<ContentFile> parse)
    {
        lock (files)
        {
            if (!files.TryGetValue(relative, out var file)) files[relative] = file = new Lazy<ContentFile>(parse);
            return file;
        }
    }
}
