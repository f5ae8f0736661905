using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Atlas pages under art/ read from PNG into premultiplied RGBA (straight-alpha edges would fringe)
/// on worker threads, so decoding needs no GL context and several pages decode at once; the GL
/// thread only uploads them. A page's pixels are handed out once and then forgotten.
/// </summary>
internal sealed class PageDecodes
{
    const string PageExtension = ".png";

    /// <summary>A decoded page; without pixels, why it could not be read, or no reason at all when there is no such file.</summary>
    public sealed record Decoded(int Width, int Height, byte[]? Pixels, string? Problem)
    {
        public static readonly Decoded Missing = new(0, 0, null, null);

        /// <summary>A name that leads out of the art folder (a content folder is outside input): never read.</summary>
        public static readonly Decoded Outside = new(0, 0, null, "outside the art folder");
    }

    readonly string? artFolder;
    readonly ConcurrentDictionary<string, Lazy<Task<Decoded>>> started = new(StringComparer.Ordinal);

    /// <param name="contentRoot">The content folder, whose art/ holds the pages; null has no pages.</param>
    public PageDecodes(string? contentRoot)
    {
        ContentRoot = contentRoot;
        artFolder = contentRoot is null ? null : Path.Combine(contentRoot, "art");
    }

    public string? ContentRoot { get; }

    /// <summary>Starts every page in the art folder, for a start that cannot yet tell which pages its first scene needs.</summary>
    public void StartAll()
    {
        if (artFolder is null || !Directory.Exists(artFolder)) return;
        foreach (var path in Directory.EnumerateFiles(artFolder, "*" + PageExtension))
            Start(Path.GetFileName(path));
    }

    /// <summary>Starts decoding a page by its file name unless it is under way.</summary>
    public void Start(string name) => _ = Under(name).Value;

    /// <summary>The page's pixels, waiting for them if need be (started now if nobody asked before).</summary>
    public Decoded Take(string name)
    {
        var decoded = Under(name).Value.GetAwaiter().GetResult();
        started.TryRemove(name, out _);
        return decoded;
    }

    Lazy<Task<Decoded>> Under(string name) =>
        started.GetOrAdd(name, n => new Lazy<Task<Decoded>>(() => Task.Run(() => Decode(n))));

    Decoded Decode(string name)
    {
        if (artFolder is null || name.Length == 0) return Decoded.Missing;
        if (!PageNames.StayIn(artFolder, name)) return Decoded.Outside;
        var path = Path.Combine(artFolder, name);
        if (!File.Exists(path)) return Decoded.Missing;
        try
        {
            using var stream = File.OpenRead(path);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return new Decoded(image.Width, image.Height, image.Data, null);
        }
        // The decoder reports a broken file with plain exceptions; whatever the file holds, the page is just unreadable.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new Decoded(0, 0, null, e.Message);
        }
    }
}
