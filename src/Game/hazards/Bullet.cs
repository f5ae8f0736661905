namespace Clawhook.Game;

/// <summary>The flying eye's bolt: fast and short-lived.</summary>
public sealed class Bullet : Projectile
{
    /// <summary>Units per second, and seconds before it is gone.</summary>
    const float BoltSpeed = 30f;
    const float BoltLifetime = 3f;

    public Bullet() : base(BoltSpeed, BoltLifetime) { }
}
