namespace Clawhook.Engine;

/// <summary>
/// The content files of one run, each parsed on first read and kept with its nodes, or with the
/// fault it has. A new run (a new registry) reads the folder again, so an edited file is seen then.
/// </summary>
internal sealed class ParsedFiles
{
    readonly Dictionary<string, Lazy<ContentFile>> files = new(StringComparer.Ordinal);

    public ContentFile Get(string relative, Func<ContentFile> parse)
    {
        Lazy<ContentFile>? file;
        lock (files)
            if (!files.TryGetValue(relative, out file)) files[relative] = file = new Lazy<ContentFile>(parse);
        return file.Value;
    }
}
