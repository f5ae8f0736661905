using StbImageSharp;

namespace Clawhook.Desktop.Tests;

/// <summary>A saved PNG read back as RGBA pixels, rows from the top.</summary>
public sealed class Png
{
    readonly byte[] rgba;
    public int Width { get; }
    public int Height { get; }

    public Png(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        (rgba, Width, Height) = (image.Data, image.Width, image.Height);
    }

    /// <summary>The pixel at x from the left and y from the bottom, as the engine counts screen pixels.</summary>
    public (byte r, byte g, byte b) At(int x, int yFromBottom)
    {
        int i = ((Height - 1 - yFromBottom) * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < rgba.Length; i += 4) seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>How many pixels of a row, between two columns, differ from a colour.</summary>
    public int CountUnlike(int yFromBottom, int fromX, int toX, (byte r, byte g, byte b) colour)
    {
        int n = 0;
        for (int x = fromX; x < toX; x++) if (!Near(At(x, yFromBottom), colour)) n++;
        return n;
    }

    public static bool Near((byte r, byte g, byte b) a, (byte r, byte g, byte b) b) =>
        Math.Abs(a.r - b.r) <= 2 && Math.Abs(a.g - b.g) <= 2 && Math.Abs(a.b - b.b) <= 2;
}
