using System.Text.RegularExpressions;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The atlas pages a scene can show, read from its file before the engine has built it: every word
/// of the scene's values that is a sprite's name gives that sprite's page, and every word that names a
/// template or an animation is read the same way, followed to the end. A word that only happens to
/// be such a name costs a page decoded early, never a page missed; what the built scene finds (see
/// <see cref="ScenePages"/>) is still loaded before its first frame.
/// </summary>
internal static partial class SceneFilePages
{
    const string Yaml = ".yaml";

    static readonly char[] Quotes = { '\'', '"' };

    [GeneratedRegex(@"[A-Za-z0-9_][A-Za-z0-9_./-]*")]
    private static partial Regex Word();

    /// <summary>What names nothing: comments, and the names objects, states and sounds give themselves.</summary>
    [GeneratedRegex(@"((^|\s)#.*$)|((?<![A-Za-z0-9_])name:\s*[^,}\s]+)", RegexOptions.Multiline)]
    private static partial Regex NoReference();

    [GeneratedRegex(@"^page:\s*(\S+)", RegexOptions.Multiline)]
    private static partial Regex PageLine();

    [GeneratedRegex(@"name:\s*([^,}\s]+)")]
    private static partial Regex SpriteName();

    [GeneratedRegex(@"^\s*-\s*([A-Za-z0-9_]+)\s*$", RegexOptions.Multiline)]
    private static partial Regex OrderEntry();

    /// <summary>The scene the game opens with: the head of the build order, or none.</summary>
    public static string? FirstScene(string contentRoot)
    {
        var order = Path.Combine(contentRoot, "scenes", "order" + Yaml);
        if (!File.Exists(order)) return null;
        var head = OrderEntry().Match(File.ReadAllText(order));
        return head.Success ? head.Groups[1].Value : null;
    }

    /// <summary>The page file names the scene can show; none for a scene that is not there.</summary>
    public static IReadOnlyCollection<string> Of(string contentRoot, string scene)
    {
        var pages = new HashSet<string>(StringComparer.Ordinal);
        var sceneFile = Path.Combine(contentRoot, "scenes", scene + Yaml);
        if (!PlainName(scene) || !File.Exists(sceneFile)) return pages;
        var pageOfSprite = PagesOfSprites(Path.Combine(contentRoot, "art"));
        var followed = Stems(Path.Combine(contentRoot, "templates")).Concat(Stems(Path.Combine(contentRoot, "animations")))
            .GroupBy(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);
        var read = new HashSet<string>(StringComparer.Ordinal);
        var toRead = new Stack<string>();
        toRead.Push(sceneFile);
        while (toRead.Count > 0)
        {
            foreach (Match word in Word().Matches(NoReference().Replace(File.ReadAllText(toRead.Pop()), " ")))
            {
                if (pageOfSprite.TryGetValue(word.Value, out var page)) pages.Add(page);
                else if (followed.TryGetValue(word.Value, out var files))
                    foreach (var file in files) if (read.Add(file)) toRead.Push(file);
            }
        }
        return pages;
    }

    /// <summary>Each sprite's name and its atlas's page, from every atlas file under art/.</summary>
    static Dictionary<string, string> PagesOfSprites(string artFolder)
    {
        var pageOf = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(artFolder)) return pageOf;
        foreach (var atlas in Directory.EnumerateFiles(artFolder, "*.atlas" + Yaml))
        {
            var text = File.ReadAllText(atlas);
            var page = PageLine().Match(text);
            if (!page.Success) continue;
            foreach (Match name in SpriteName().Matches(text)) pageOf[name.Groups[1].Value.Trim(Quotes)] = page.Groups[1].Value.Trim(Quotes);
        }
        return pageOf;
    }

    static IEnumerable<string> Stems(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*" + Yaml) : Enumerable.Empty<string>();

    /// <summary>A scene's name comes from the command line: only a plain name leads to a file.</summary>
    static bool PlainName(string name) => name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
