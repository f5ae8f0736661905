namespace Clawhook.Engine;

/// <summary>One particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    /// <summary>World units per second.</summary>
    public Vector3 velocity;
    /// <summary>Seconds lived, and seconds it lives in all.</summary>
    public float age, lifetime;
    /// <summary>Width and height at birth, in world units.</summary>
    public float startSize;
    /// <summary>Degrees about z, and degrees per second.</summary>
    public float rotation, angularVelocity;
    public Color startColor;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float lifeFraction => lifetime > 0f ? Mathf.Clamp01(age / lifetime) : 1f;
}
