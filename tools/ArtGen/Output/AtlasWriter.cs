/*
 * Write draws the placed sprites onto one canvas, saves it as a PNG, and describes the same
 * placements in YAML, so picture and text agree on each sprite's rectangle. Existing files of the
 * same names are overwritten, and the folder must already exist.
 */
using System.Globalization;
using System.Text;
using ArtGen.Raster;

namespace ArtGen.Output;

/// <summary>Writes a packed page as a PNG and its atlas YAML beside it.</summary>
public static class AtlasWriter
{
    public const int PixelsPerUnit = 64;

    public static void Write(string folder, string pageName, PackedPage page, int pixelsPerUnit = PixelsPerUnit)
    {
        var sheet = new Canvas(page.Width, page.Height);
        foreach (var p in page.Placements) sheet.Draw(p.Sprite.Image, p.X, p.Y);
        File.WriteAllBytes(Path.Combine(folder, pageName + ".png"), PngEncoder.Encode(page.Width, page.Height, sheet.ToStraightRgba8()));
        File.WriteAllText(Path.Combine(folder, pageName + ".atlas.yaml"), Yaml(pageName, page, pixelsPerUnit));
    }

    private static string Yaml(string pageName, PackedPage page, int pixelsPerUnit)
    {
        var sb = new StringBuilder();
        sb.Append("page: ").Append(pageName).Append(".png\n");
        sb.Append("pixelsPerUnit: ").Append(pixelsPerUnit.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("sprites:\n");
        foreach (var p in page.Placements)
        {
            var s = p.Sprite;
            sb.Append(CultureInfo.InvariantCulture,
                $"  - {{ name: {s.Name}, x: {p.X}, y: {p.Y}, w: {s.Image.W}, h: {s.Image.H}, pivot: [{Num(s.PivotX)}, {Num(s.PivotY)}]");
            // The pattern matches only when Border has a value, so sprites without one get no
            // border entry.
            if (s.Border is var (left, bottom, right, top))
                sb.Append(CultureInfo.InvariantCulture, $", border: [{left}, {bottom}, {right}, {top}]");
            sb.Append(" }\n");
        }
        return sb.ToString();
    }

    /// <summary>
    /// Keeps one to four decimals with a point in any locale: 1 gives 1.0 and a third gives 0.3333.
    /// </summary>
    private static string Num(double v) => Math.Round(v, 4).ToString("0.0###", CultureInfo.InvariantCulture);
}
