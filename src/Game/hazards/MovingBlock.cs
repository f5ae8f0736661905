namespace Clawhook.Game;

/// <summary>A block that wanders left and right about its home point.</summary>
public sealed class MovingBlock : Wanderer
{
    /// <summary>The widest heading a draw gives, in units per second before the speed factor.</summary>
    const float MaxHeading = 4f;

    public MovingBlock() : base(moveSpeed: 1f) { }

    protected override Vector3 DrawHeading() => new(Random.Range(-MaxHeading, MaxHeading), 0f, 0f);
}
