namespace Clawhook.Game;

/// <summary>The standard cat: A/D and the arrows push it, it faces where it moves, and contacts freeze, bounce or kill it.</summary>
public sealed class PlayerScript : StandardCat
{
    public static bool dead;
    public static bool Freeze;

    protected override bool Dead { get => dead; set => dead = value; }
    protected override bool Frozen { get => Freeze; set => Freeze = value; }
}
