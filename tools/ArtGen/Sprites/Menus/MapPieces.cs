/*
 * Paints the small pieces of the level map, along with the loading bar and the flat menu cover.
 * Each method builds its own canvases from fixed pixel positions, back to front, and wraps them as
 * named sprites. Badges and LoadingBar are iterators that draw each picture as it is asked for,
 * while the others return a single finished sprite. The two halves of the loading bar are drawn to
 * one size and share one border, so they can be laid over each other and stretched alike.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Menus;

/// <summary>The map's level badges (open and locked), the dots of its path, the player's marker, the loading bar and the menu's dark cover.</summary>
public static class MapPieces
{
    const double Outline = 7;

    /// <summary>Pixels of each bar end kept whole when the bar is stretched: half its height.</summary>
    const int BarBorder = 32;

    public static IEnumerable<SpriteImage> Badges()
    {
        var open = new Canvas(180, 180);
        Ui.ButtonArt.Round(open, new Vec(90, 90), 86, Ui.ButtonArt.Gold, false, Outline);
        // Eight sparkles, 45 degrees apart, on a circle of 62 round a point 4 pixels above the
        // button's centre.
        foreach (var a in Enumerable.Range(0, 8))
        {
            double t = a * Math.PI / 4;
            open.Fill(Shapes.Star(new Vec(90 + 62 * Math.Cos(t), 86 + 62 * Math.Sin(t)), 4, 7, 2.5), Rgba.White, 0.55);
        }
        yield return new SpriteImage("menus/level_open", open);

        var locked = new Canvas(180, 180);
        Ui.ButtonArt.Round(locked, new Vec(90, 90), 86, Palette.SteelDark, false, Outline);
        var toon = new Toon(locked, 6, Palette.UiInk);
        // The shackle is inked, then filled, and only then does the body go on: it starts at y 78
        // and hides the shackle's open ends at y 80.
        toon.Ring(Shapes.Arc(new Vec(90, 80), 26, 180, 360, 12), 6);
        locked.Fill(Shapes.Arc(new Vec(90, 80), 26, 180, 360, 12), Palette.Steel);
        toon.Part(Shapes.RoundRect(56, 78, 68, 56, 12), new LinearPaint(new Vec(0, 78), new Vec(0, 134), Palette.Steel.Light(0.4), Palette.SteelDark));
        locked.Fill(Shapes.Circle(new Vec(90, 102), 8), Palette.UiInk);
        yield return new SpriteImage("menus/level_locked", locked);
    }

    /// <summary>A map pin with the orange tabby's face: the level the player has reached.</summary>
    public static SpriteImage Marker()
    {
        var c = new Canvas(150, 190);
        var toon = new Toon(c, 7, Palette.UiInk);
        var pin = Shape.Union(Shapes.Circle(new Vec(75, 72), 60), Shapes.Polygon(new Vec(30, 100), new Vec(120, 100), new Vec(75, 182)));
        toon.Part(pin, new LinearPaint(new Vec(0, 10), new Vec(0, 180), Palette.Scarf.Light(0.3), Palette.Scarf.Shade(0.2)));
        var face = Shape.Union(Shapes.Circle(new Vec(75, 78), 38),
            Shapes.Polygon(new Vec(40, 66), new Vec(44, 28), new Vec(68, 46)),
            Shapes.Polygon(new Vec(110, 66), new Vec(106, 28), new Vec(82, 46)));
        toon.Part(face, Palette.Tabby);
        // The muzzle reaches up to y 79 and the eyes down to 82, so the muzzle has to be painted
        // before them.
        c.Fill(Shapes.Ellipse(new Vec(75, 92), 20, 13), Palette.Cream);
        foreach (var x in new[] { 61.0, 89.0 })
        {
            c.Fill(Shapes.Ellipse(new Vec(x, 74), 6, 8), Palette.UiInk);
            c.Fill(Shapes.Circle(new Vec(x - 2, 71), 2.2), Rgba.White);
        }
        c.Fill(Shapes.Polygon(new Vec(70, 86), new Vec(80, 86), new Vec(75, 92)), Palette.Nose);
        // The pin's point is at x 75, half of the 150 pixel width, which agrees with the 0.5 given
        // here; keep the two in step.
        return new SpriteImage("menus/marker", c, 0.5, 0.0);
    }

    public static SpriteImage PathDot()
    {
        var c = new Canvas(40, 40);
        c.Fill(Shapes.Circle(new Vec(20, 20), 17), Palette.UiInk);
        // The gradient's centre lies up and to the left of the dot's own, which puts the highlight
        // off centre and makes the dot look round.
        c.Fill(Shapes.Circle(new Vec(20, 20), 11), new RadialPaint(new Vec(17, 16), 12, Palette.KeepGold.Light(0.5), Palette.GoldDeep));
        return new SpriteImage("menus/path_dot", c);
    }

    public static IEnumerable<SpriteImage> LoadingBar()
    {
        const int W = 640;
        const int H = 64;
        var back = new Canvas(W, H);
        // The corner radius is half the height, so the ends are half circles. They finish at x 5 +
        // 27 = 32, just inside BarBorder, and stretching leaves them round.
        var track = Shapes.RoundRect(5, 5, W - 10, H - 10, (H - 10) / 2.0);
        back.Fill(Shape.Union(track, Stroker.Outline(track, 10)), Palette.UiInk);
        var trackMask = back.MaskOf(track);
        back.Fill(trackMask, Palette.PanelDeep);
        // Taking away a copy of the track moved 10 pixels down leaves a thin crescent under the
        // top edge, which reads as an inner shadow.
        back.Fill(trackMask.Subtract(back.MaskOf(track.Translate(0, 10))), Rgba.Black, 0.5);
        yield return new SpriteImage("menus/bar_back", back) { Border = (BarBorder, BarBorder, BarBorder, BarBorder) };

        var fill = new Canvas(W, H);
        // Sits 4 pixels inside the track on each side, yet its round ends also finish at 32, as 9
        // + 23.
        var bar = Shapes.RoundRect(9, 9, W - 18, H - 18, (H - 18) / 2.0);
        var barMask = fill.MaskOf(bar);
        fill.Fill(barMask, new LinearPaint(new Vec(0, 9), new Vec(0, H - 9), Palette.Torch.Light(0.45), Palette.GoldDeep));
        // Stripes lean 30 pixels to the right as they rise, so they start at x -40 to cover the
        // left end too; the mask trims both ends.
        for (int x = -40; x < W; x += 44)
            fill.Fill(Shapes.Polygon(new Vec(x, H), new Vec(x + 20, H), new Vec(x + 50, 0), new Vec(x + 30, 0)), barMask, Rgba.White, 0.22);
        // A gloss band: the bar moved down 4, less the bar moved down 14. The intersection trims
        // what the moved copy pushes past the rounded ends.
        fill.Fill(fill.MaskOf(bar.Translate(0, 4)).Subtract(fill.MaskOf(bar.Translate(0, 14))).Intersect(barMask), Rgba.White, 0.45);
        yield return new SpriteImage("menus/bar_fill", fill) { Border = (BarBorder, BarBorder, BarBorder, BarBorder) };
    }

    /// <summary>The main menu's cover: the deep night colour, tinted white it stays itself while it fades.</summary>
    public static SpriteImage Cover()
    {
        var c = new Canvas(16, 16);
        // One opaque colour fills the canvas, so stretching these few pixels loses no detail.
        c.Fill(Shapes.Rect(0, 0, 16, 16), Rgba.Hex("#07050f"));
        return new SpriteImage("menus/cover", c);
    }
}
