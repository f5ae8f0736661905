namespace Clawhook.Game;

/// <summary>The gate from the second world to the third.</summary>
public sealed class LevelChange2 : WorldGate
{
    protected override string NextWorld => "Scene3";
}
