using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Atlas pages under art/ read from PNG into premultiplied RGBA (straight-alpha edges would fringe)
/// on worker threads: the pages' own kind of PNG by <see cref="PagePng"/>, any other file by the
/// general decoder, so decoding needs no GL context and several pages decode at once; the GL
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
    /// <summary>Pages decoded ahead at once, beside whatever a scene waits for.</summary>
    const int RestWorkers = 2;

    readonly ConcurrentDictionary<string, Lazy<Task<Decoded>>> started = new(StringComparer.Ordinal);

    /// <summary>Pages handed out: decoding ahead skips them, and its check and a take never interleave.</summary>
    readonly HashSet<string> taken = new(StringComparer.Ordinal);

    /// <param name="contentRoot">The content folder, whose art/ holds the pages; null has no pages.</param>
    public PageDecodes(string? contentRoot)
    {
        ContentRoot = contentRoot;
        artFolder = contentRoot is null ? null : Path.Combine(contentRoot, "art");
    }

    public string? ContentRoot { get; }

    /// <summary>
    /// Starts the pages the first scene can show at once, on as many threads as they need; the
    /// rest of the art folder waits for <see cref="StartAll"/>, so it does not compete with the
    /// window, the GL device and the engine for the first frame.
    /// </summary>
    public void StartFirst(IEnumerable<string> names)
    {
        foreach (var name in names) Start(name);
    }

    /// <summary>
    /// Decodes every page of the art folder not taken or under way, two at a time, so a later
    /// scene's pages are ready before its switch asks for them without crowding the frames.
    /// </summary>
    public void StartAll()
    {
        if (artFolder is null || !Directory.Exists(artFolder)) return;
        var rest = new ConcurrentQueue<string>(Directory.EnumerateFiles(artFolder, "*" + PageExtension).Select(Path.GetFileName)!);
        for (int i = 0; i < RestWorkers; i++) _ = Task.Run(() => DecodeAhead(rest));
    }

    void DecodeAhead(ConcurrentQueue<string> rest)
    {
        while (rest.TryDequeue(out var name))
        {
            Task<Decoded>? decoding = null;
            lock (taken)
                if (!taken.Contains(name)) decoding = Under(name).Value;
            decoding?.Wait();
        }
    }

    /// <summary>Starts decoding a page by its file name unless it is under way.</summary>
    public void Start(string name) => _ = Under(name).Value;

    /// <summary>The page's pixels, waiting for them if need be (started now if nobody asked before).</summary>
    public Decoded Take(string name)
    {
        var decoded = Under(name).Value.GetAwaiter().GetResult();
        lock (taken)
        {
            taken.Add(name);
            started.TryRemove(name, out _);
        }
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
            var file = File.ReadAllBytes(path);
            if (PagePng.TryRead(file, out int width, out int height) is { } pixels) return new Decoded(width, height, pixels, null);
            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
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
