namespace Clawhook.Game;

/// <summary>Holds the game's time scale at a set value, every frame.</summary>
public sealed class SlowMo : Behaviour
{
    public float TimeScale = 1f;

    public override void Update() => Time.timeScale = TimeScale;
}
