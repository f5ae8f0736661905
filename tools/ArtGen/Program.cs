/*
 * Builds, packs and writes each catalog page in turn, into the folder given as the first argument
 * or else content/art under the repository root, and returns 1 if neither is available.
 */
using ArtGen;
using ArtGen.Output;

var outDir = args.Length > 0 ? Path.GetFullPath(args[0]) : DefaultOutput();
if (outDir == null)
{
    Console.Error.WriteLine("ArtGen: no Clawhook.sln or .git folder above the current folder; pass the output folder as the argument");
    return 1;
}
Directory.CreateDirectory(outDir);
// Shared by all pages, so a name must be unique across the whole catalog, not just its page.
var names = new HashSet<string>(StringComparer.Ordinal);
foreach (var page in PageCatalog.All)
{
    var sprites = page.Build();
    foreach (var s in sprites)
        if (!names.Add(s.Name)) throw new InvalidOperationException($"sprite name used twice: {s.Name}");
    var packed = AtlasPacker.Pack(sprites);
    AtlasWriter.Write(outDir, page.Name, packed, page.PixelsPerUnit);
    Console.WriteLine($"{page.Name}: {sprites.Count} sprites on {packed.Width} x {packed.Height}");
}
return 0;

static string? DefaultOutput()
{
    var root = RepoRoot.Find(Directory.GetCurrentDirectory());
    return root == null ? null : Path.Combine(root, "content", "art");
}
