namespace Clawhook.Game;

/// <summary>Springs on the left wall.</summary>
public sealed class SpringRandom : TowerSpawner
{
    /// <summary>The face of the left wall, whatever the x range says.</summary>
    const float WallX = -10.4f;

    public SpringRandom() : base(heightFactor: 25f, removalMargin: 200f) { }

    protected override float NextX() => WallX;
}
