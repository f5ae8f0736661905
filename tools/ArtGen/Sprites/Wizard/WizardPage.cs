using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Wizard;

/// <summary>
/// The wizard's page, at 40 px a unit: hovering (two frames), the stick raised with the eyes
/// ablaze (the warning before the shot), two frames of its end, its stick, the two beams, the
/// mirror and the stick's sparkle.
/// </summary>
public static class WizardPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        new("wizard/idle_0", WizardDrawer.Draw(wave: 0, raise: 0, eyes: 0.3)),
        new("wizard/idle_1", WizardDrawer.Draw(wave: 1, raise: 0, eyes: 0.3)),
        new("wizard/raise_0", WizardDrawer.Draw(wave: 0.5, raise: 1, eyes: 1)),
        new("wizard/hit", WizardDrawer.Draw(wave: 1, raise: 0.3, eyes: 1, hatTilt: 14).Tinted(Rgba.White, 0.6)),
        new("wizard/dead_0", WizardDrawer.Draw(wave: -1, raise: 0.5, eyes: 0, hatOn: false).Tinted(Palette.Ink, 0.45)),
        WizardProps.Stick(),
        WizardProps.EvilBeam(),
        WizardProps.GoodBeam(),
        WizardProps.Mirror(),
        WizardProps.Sparkle(),
    ];
}
