using ArtGen.Output;

namespace ArtGen.Sprites.Traps;

/// <summary>The traps' page: blades and wheels, the punching hand and its sign, the thunder cloud, the homing dart, the patroller, the swallowing maw and the reset zone.</summary>
public static class TrapsPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        Blades.Saw(),
        Blades.Wheel(),
        Blades.Axe(),
        PunchingHand.Hand(),
        PunchingHand.Attention(),
        .. StormCloud.Build(),
        Critters.Homing(),
        .. Critters.Patroller(),
        .. Critters.Maw(),
        .. ResetZone.Build(),
    ];
}
