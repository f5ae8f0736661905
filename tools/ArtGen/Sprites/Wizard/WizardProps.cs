/*
 * Draws the wizard's props, each on its own canvas and returned as a finished sprite. Stick and
 * Mirror build outlined parts through a Toon, whereas Beam and Sparkle are plain fills whose soft
 * edges come from gradients fading to zero alpha. Both beams go through Beam and differ in name,
 * length and colours. Pivots are fractions of the canvas, so resizing a canvas moves the pivot
 * unless its fraction is adjusted as well.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Wizard;

/// <summary>
/// What the wizard fights with: its gnarled stick (pivot at the hand, the crystal 0.4 units right
/// and 1.5 up from it), the sickly green beam and the golden good beam (both pointing down from a
/// pivot at their top), the mirror in its gilt frame on a short chain, and a sparkle.
/// </summary>
public static class WizardProps
{
    static readonly Rgba Wood = Rgba.Hex("#6b4226");
    static readonly Rgba Crystal = Rgba.Hex("#9dff5c");
    static readonly Rgba Evil = Rgba.Hex("#7bff3a");
    static readonly Rgba EvilDeep = Rgba.Hex("#8a2be2");
    static readonly Rgba Good = Rgba.Hex("#ffd84a");
    static readonly Rgba Frame = Rgba.Hex("#e0a82e");
    static readonly Rgba Glass = Rgba.Hex("#bfe3f5");

    public static SpriteImage Stick()
    {
        var c = new Canvas(64, 200);
        var t = new Toon(c, 5, Palette.Ink);
        t.Part(Stroker.Taper([new Vec(22, 196), new Vec(18, 150), new Vec(26, 104), new Vec(30, 60)], 10, 14), Wood, Lighting.Soft);
        // The crystal is centred near (33, 40) and is drawn after the wood to cover the shaft's
        // upper end.
        t.Part(Shapes.Polygon(new(32, 14), new(46, 36), new(34, 66), new(20, 38)), new LinearPaint(new Vec(20, 14), new Vec(46, 66), Crystal.Light(0.5), Crystal.Shade(0.3)), Lighting.Default, 4);
        c.Fill(Shapes.Ellipse(new Vec(29, 32), 4, 8, -20), Rgba.White, 0.8);
        // The pivot falls at pixel (16, 100). At 40 px a unit, 0.4 right and 1.5 up from there is
        // (32, 40), inside the crystal; moving either one breaks that offset.
        return new SpriteImage("wizard/stick", c, 16.0 / 64, 0.5);
    }

    public static SpriteImage Beam(string name, int length, Rgba core, Rgba edge)
    {
        const int Wd = 48;
        var c = new Canvas(Wd, length);
        // The colour peaks at the middle of the width and fades to nothing at both sides, giving a
        // glow without a hard edge.
        c.Fill(Shapes.RoundRect(4, 0, Wd - 8, length, 20), new LinearPaint(new Vec(0, 0), new Vec(Wd, 0), (0, edge.WithAlpha(0)), (0.5, edge), (1, edge.WithAlpha(0))));
        // The core stops 6 px short of the glow and the white centre 12 px short, so the layers
        // end one inside the other at the tip.
        c.Fill(Shapes.RoundRect(16, 0, 16, length - 6, 8), core);
        c.Fill(Shapes.RoundRect(20, 0, 8, length - 12, 4), Rgba.White);
        // Pulses start at y = 40 and repeat every 110 px, stopping before the last 40 px. Lengths
        // of 720 and 640 both get six, the last at 590; a length of 80 or less gets none.
        for (var y = 40.0; y < length - 40; y += 110)
            c.Fill(Shapes.Ellipse(new Vec(24, y), 12, 24), Rgba.White, 0.5);
        return new SpriteImage(name, c, 0.5, 1);
    }

    public static SpriteImage EvilBeam() => Beam("wizard/beam", 720, Evil, EvilDeep);

    public static SpriteImage GoodBeam() => Beam("wizard/good_beam", 640, Good, Rgba.Hex("#ff9a3c"));

    public static SpriteImage Mirror()
    {
        var c = new Canvas(136, 200);
        var t = new Toon(c, 6, Palette.Ink);
        t.Part(Shapes.Line(new Vec(68, 0), new Vec(68, 30), 6), Palette.SteelDark, Lighting.Flat, 3);
        t.Part(Shapes.Arc(new Vec(68, 30), 10, 0, 360, 5), Frame, Lighting.Flat, 3);
        // Painted over the lower part of the hanging ring, so the ring looks fixed behind the
        // frame. The glass that follows is 14 px smaller in both radii, which leaves an even gilt
        // rim.
        t.Part(Shapes.Ellipse(new Vec(68, 112), 62, 78), new LinearPaint(new Vec(6, 34), new Vec(130, 190), Frame.Light(0.35), Frame.Shade(0.3)), Lighting.Default);
        t.Part(Shapes.Ellipse(new Vec(68, 112), 48, 64), new LinearPaint(new Vec(20, 48), new Vec(116, 176), Glass.Light(0.5), Glass.Shade(0.25)), Lighting.Flat, 3, details: m =>
        {
            c.Fill(Shapes.Line(new Vec(40, 80), new Vec(80, 60), 8), m, Rgba.White, 0.8);
            c.Fill(Shapes.Line(new Vec(46, 108), new Vec(96, 80), 5), m, Rgba.White, 0.6);
        });
        // The studs come last because they sit across the rim, each centre 2 px inside the frame's
        // edge.
        foreach (var (x, y) in new[] { (68.0, 36.0), (68.0, 188.0), (8.0, 112.0), (128.0, 112.0) })
            t.Part(Shapes.Circle(new Vec(x, y), 8), Crystal.Shade(0.2), Lighting.Flat, 3);
        return new SpriteImage("wizard/mirror", c);
    }

    public static SpriteImage Sparkle()
    {
        var c = new Canvas(40, 40);
        c.Fill(Shapes.Circle(new Vec(20, 20), 18), new RadialPaint(new Vec(20, 20), 18, Crystal.WithAlpha(0.7), Crystal.WithAlpha(0)));
        c.Fill(Shapes.Star(new Vec(20, 20), 4, 18, 4, 0), Rgba.White);
        return new SpriteImage("wizard/sparkle", c);
    }
}
