namespace Clawhook.Game;

/// <summary>The gingerbread man's candy: slower than the eye's bolt, and gone sooner.</summary>
public sealed class Shooting : Projectile
{
    /// <summary>Units per second, and seconds before it is gone.</summary>
    const float CandySpeed = 15f;
    const float CandyLifetime = 2f;

    public Shooting() : base(CandySpeed, CandyLifetime) { }
}
