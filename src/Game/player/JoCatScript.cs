namespace Clawhook.Game;

/// <summary>The gliding cat that comes to hang under its hook, and glides no more once dead.</summary>
public sealed class JoCatScript : GlidingCat
{
    public static bool dead;
    public static bool Freeze;

    protected override bool Dead { get => dead; set => dead = value; }
    protected override bool Frozen { get => Freeze; set => Freeze = value; }

    /// <summary>Units under the hook where the glide ends.</summary>
    protected override float HangBelow => 2f;

    protected override bool GlidesWhileDead => false;
}
