namespace Clawhook.Game;

/// <summary>The gate from the first world to the second.</summary>
public sealed class LevelChange : WorldGate
{
    protected override string NextWorld => "Scene2";
}
