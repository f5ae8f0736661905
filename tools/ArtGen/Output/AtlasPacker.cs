/*
 * Pack tries page sizes from the smallest area up and returns the first on which TryPack finds
 * room for every sprite. TryPack places padded cells on a skyline: segments that each give the
 * first free Y below everything placed over a span of X, with Y counted down from the page's top.
 * After each placement Raise rewrites that list, keeping it sorted by X and covering the page's
 * width without gaps, which the search in TryPack relies on.
 */
namespace ArtGen.Output;

/// <summary>Where one sprite landed on its page (top-left pixel of the sprite itself, not its padding).</summary>
public sealed record Placement(SpriteImage Sprite, int X, int Y);

public sealed record PackedPage(int Width, int Height, IReadOnlyList<Placement> Placements);

/// <summary>
/// Packs onto the smallest power-of-two page that holds every sprite with its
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
        // Among equal areas the squarer page comes first, then the wider one: 128 x 128, then 256
        // x 64, then 64 x 256.
        return sides.SelectMany(w => sides.Select(h => (W: w, H: h)))
            .OrderBy(p => (long)p.W * p.H)
            .ThenBy(p => Math.Abs(Math.Log2(p.W) - Math.Log2(p.H)))
            .ThenByDescending(p => p.W);
    }

    /// <summary>Skyline packing: each sprite, tallest first, goes where its top edge stays lowest, leftmost on ties.</summary>
    private static Dictionary<SpriteImage, (int X, int Y)>? TryPack(IReadOnlyList<SpriteImage> sprites, int pageW, int pageH)
    {
        // Width and then name settle equal heights, so differently named sprites are placed the
        // same way whatever order they arrive in.
        var order = sprites
            .OrderByDescending(s => s.Image.H)
            .ThenByDescending(s => s.Image.W)
            .ThenBy(s => s.Name, StringComparer.Ordinal);
        var skyline = new List<(int X, int Y, int W)> { (0, 0, pageW) };
        var spots = new Dictionary<SpriteImage, (int X, int Y)>();
        foreach (var s in order)
        {
            var cellW = s.Image.W + (2 * Padding);
            var cellH = s.Image.H + (2 * Padding);
            var best = (X: -1, Y: int.MaxValue);
            foreach (var seg in skyline)
            {
                // Segments are sorted by X, so once a cell overruns the right edge here, it does
                // at every later segment too.
                if (seg.X + cellW > pageW) break;
                // The cell may span several segments and must clear the deepest of them: over Y
                // values 14 and 0 it starts at 14.
                var y = skyline.Where(o => o.X < seg.X + cellW && o.X + o.W > seg.X).Max(o => o.Y);
                if (y < best.Y) best = (seg.X, y);
            }
            // X is still -1 when the cell is wider than the page; null sends Pack on to the next
            // size.
            if (best.X < 0 || best.Y + cellH > pageH) return null;
            spots[s] = (best.X + Padding, best.Y + Padding);
            Raise(skyline, best.X, cellW, best.Y + cellH);
        }
        return spots;
    }

    /// <summary>
    /// Replaces the skyline under x to x + w with one segment at top: (0, 0, 64) raised at x 0, w
    /// 20, top 14 becomes (0, 14, 20) and (20, 0, 44).
    /// </summary>
    private static void Raise(List<(int X, int Y, int W)> skyline, int x, int w, int top)
    {
        var next = new List<(int X, int Y, int W)>();
        foreach (var seg in skyline)
        {
            if (seg.X + seg.W <= x || seg.X >= x + w)
            {
                next.Add(seg);
                continue;
            }
            if (seg.X < x) next.Add((seg.X, seg.Y, x - seg.X));
            if (seg.X + seg.W > x + w) next.Add((x + w, seg.Y, seg.X + seg.W - (x + w)));
        }
        next.Add((x, top, w));
        next.Sort((a, b) => a.X.CompareTo(b.X));
        skyline.Clear();
        foreach (var seg in next)
        {
            if (skyline.Count > 0 && skyline[^1].Y == seg.Y) skyline[^1] = (skyline[^1].X, seg.Y, skyline[^1].W + seg.W);
            else skyline.Add(seg);
        }
    }
}
