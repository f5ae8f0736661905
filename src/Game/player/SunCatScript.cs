namespace Clawhook.Game;

/// <summary>The gliding cat whose grab is a held pose rather than a one-off, and whose wall hits show only on the camera.</summary>
public sealed class SunCatScript : GlidingCat
{
    public static bool dead;
    public static bool Freeze;

    protected override bool Dead { get => dead; set => dead = value; }
    protected override bool Frozen { get => Freeze; set => Freeze = value; }

    protected override bool ShowsWallHit => false;

    protected override void Grabbing() => Pose?.SetBool("Grab", true);

    protected override void LettingGo() => Pose?.SetBool("Grab", false);
}
