namespace Clawhook.Engine;

/// <summary>
/// A point light of the flat world: a soft glow of its colour added onto whatever lies within
/// <see cref="range"/> of it, brighter with <see cref="intensity"/>. Switched by <c>enabled</c>.
/// </summary>
public sealed class Light2D : Component
{
    /// <summary>The intensity at which the glow's centre adds its full colour.</summary>
    public const float FullIntensity = 6f;

    public Color color = new(1f, 0.6f, 0.24f);
    public float intensity = 1f;

    /// <summary>Radius of the glow, in world units.</summary>
    public float range = 3f;

    /// <summary>How much of its colour the glow's centre adds, 0..1.</summary>
    public float glowStrength => Mathf.Clamp01(intensity / FullIntensity) * color.a;
}
