namespace Clawhook.Game;

/// <summary>A saw that wanders in the plane about its home point.</summary>
public sealed class Rotate : Wanderer
{
    /// <summary>Each component of a heading is drawn within ±this, in units per second before the speed factor.</summary>
    const float MaxHeading = 1f;

    public Rotate() : base(moveSpeed: 8f) { }

    protected override Vector3 DrawHeading() => InPlane(MaxHeading);
}
