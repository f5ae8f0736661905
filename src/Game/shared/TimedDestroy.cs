namespace Clawhook.Game;

/// <summary>Removes a passing effect (an explosion, a burst) a while after it appears.</summary>
public sealed class TimedDestroy : Behaviour
{
    /// <summary>Seconds of game time the object stays.</summary>
    public float lifetime = 1f;

    public override void Start() => Destroy(gameObject, lifetime);
}
