namespace Clawhook.Game;

/// <summary>The gliding cat: it glides right up to its hook.</summary>
public sealed class AnotherPlayerScript : GlidingCat
{
    public static bool dead;
    public static bool Freeze;

    protected override bool Dead { get => dead; set => dead = value; }
    protected override bool Frozen { get => Freeze; set => Freeze = value; }
}
