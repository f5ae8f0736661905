using ArtGen.Output;

namespace ArtGen.Sprites.Common;

/// <summary>The page of props every world shares: hook and rope, coins, effects, hazards and tower props.</summary>
public static class CommonPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        HookSprite.Build(),
        RopeSprite.Build(),
        .. CoinSprites.Spin(),
        .. CoinSprites.Sparkle(),
        IceBlockSprite.Build(),
        .. ExplosionSprites.Build(),
        .. DebrisSprites.Build(),
        SoftSprites.Smoke(),
        SoftSprites.Glow(),
        SoftSprites.Particle(),
        SnowflakeSprite.Build(),
        SpikeSprites.Row(),
        SpikeSprites.Block(),
        .. TowerProps.Springs(),
        TowerProps.FloorCounter(),
    ];
}
