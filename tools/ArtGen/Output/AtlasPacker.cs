namespace ArtGen.Output;

/// <summary>Where one sprite landed on its page (top-left pixel of the sprite itself, not its padding).</summary>
public sealed record Placement(SpriteImage Sprite, int X, int Y);

public sealed record PackedPage(int Width, int Height, IReadOnlyList<Placement> Placements);

/// <summary>
/// Shelf packing onto the smallest power-of-two page that holds every sprite with its
/// transparent border; placements come back in the order the sprites were given.
/// </summary>
public static class AtlasPacker
{
    public const int Padding = 2;
    public const int MaxSide = 2048;
    private const int MinSide = 64;

    public static PackedPage Pack(IReadOnlyList<SpriteImage> sprites)
    {
        foreach (var (w, h) in CandidateSizes())
        {
            var spots = TryPack(sprites, w, h);
            if (spots != null)
                return new PackedPage(w, h, sprites.Select(s => new Placement(s, spots[s].X, spots[s].Y)).ToList());
        }
        throw new InvalidOperationException($"sprites do not fit on a {MaxSide} x {MaxSide} page; split the page");
    }

    private static IEnumerable<(int W, int H)> CandidateSizes()
    {
        var sides = new List<int>();
        for (var s = MinSide; s <= MaxSide; s *= 2) sides.Add(s);
        return sides.SelectMany(w => sides.Select(h => (W: w, H: h)))
            .OrderBy(p => (long)p.W * p.H)
            .ThenBy(p => Math.Abs(Math.Log2(p.W) - Math.Log2(p.H)))
            .ThenByDescending(p => p.W);
    }

    private static Dictionary<SpriteImage, (int X, int Y)>? TryPack(IReadOnlyList<SpriteImage> sprites, int pageW, int pageH)
    {
        var order = sprites
            .OrderByDescending(s => s.Image.H)
            .ThenByDescending(s => s.Image.W)
            .ThenBy(s => s.Name, StringComparer.Ordinal);
        var shelves = new List<(int Y, int H, int UsedW)>();
        var spots = new Dictionary<SpriteImage, (int X, int Y)>();
        var nextY = 0;
        foreach (var s in order)
        {
            var cellW = s.Image.W + (2 * Padding);
            var cellH = s.Image.H + (2 * Padding);
            if (cellW > pageW) return null;
            var shelf = shelves.FindIndex(sh => sh.H >= cellH && sh.UsedW + cellW <= pageW);
            if (shelf < 0)
            {
                if (nextY + cellH > pageH) return null;
                shelves.Add((nextY, cellH, 0));
                nextY += cellH;
                shelf = shelves.Count - 1;
            }
            var (y, h, used) = shelves[shelf];
            spots[s] = (used + Padding, y + Padding);
            shelves[shelf] = (y, h, used + cellW);
        }
        return spots;
    }
}
