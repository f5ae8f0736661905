namespace Clawhook.Game;

/// <summary>The dying shark: gone two seconds after its first frame (later requests never put that off).</summary>
public sealed class SharkDeath : Behaviour
{
    /// <summary>Seconds the dying shark stays.</summary>
    const float Stay = 2f;

    public override void Update() => Destroy(gameObject, Stay);
}
