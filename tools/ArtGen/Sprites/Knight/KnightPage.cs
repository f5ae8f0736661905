using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Knight;

/// <summary>
/// The knight's page, at 40 px a unit: standing (two frames), the sword raised behind the head
/// (the warning) and thrust forward, the visor charging and burning, the hit flash, and two
/// frames of falling apart; the laser beam and its aiming line; the arena wall.
/// </summary>
public static class KnightPage
{
    static readonly Vec IdleHand = new(292, 270);
    const double IdleSword = 62;

    public static IReadOnlyList<SpriteImage> Build()
    {
        var idle = new KnightPose(IdleHand, IdleSword);
        return
        [
            Frame("idle_0", idle),
            Frame("idle_1", idle with { Bob = 4, Hand = IdleHand + new Vec(0, 4) }),
            Frame("sword_0", new KnightPose(new Vec(252, 96), -130, Bob: 6)),
            Frame("sword_1", new KnightPose(new Vec(300, 238), 0, Bob: 10)),
            Frame("laser_0", idle with { VisorGlow = 0.5 }),
            Frame("laser_1", idle with { VisorGlow = 1 }),
            new SpriteImage("knight/hit", KnightDrawer.Draw(idle with { Tilt = -8 }).Tinted(Rgba.White, 0.65)),
            new SpriteImage("knight/dead_0", KnightDrawer.Draw(new KnightPose(IdleHand, 90, Tilt: -10, VisorGlow: 0.2)).Tinted(Rgba.Hex("#2a1c1e"), 0.35)),
            new SpriteImage("knight/dead_1", KnightDrawer.Draw(new KnightPose(new Vec(330, 380), 10, Bob: 30, Helmet: false, Tilt: -24)).Tinted(Rgba.Hex("#2a1c1e"), 0.55)),
            .. KnightBeam.Build(),
            ArenaWall.Build(),
        ];
    }

    static SpriteImage Frame(string name, KnightPose pose) => new("knight/" + name, KnightDrawer.Draw(pose));
}
