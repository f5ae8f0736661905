namespace Clawhook.Game;

/// <summary>Springs on the right wall.</summary>
public sealed class SpringRandomR : TowerSpawner
{
    /// <summary>The face of the right wall, whatever the x range says.</summary>
    const float WallX = 10.2f;

    public SpringRandomR() : base(heightFactor: 25f, removalMargin: 200f) { }

    protected override float NextX() => WallX;
}
