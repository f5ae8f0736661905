namespace Clawhook.Game;

/// <summary>Background decoration at random places across the tower.</summary>
public sealed class BGlooper : TowerSpawner
{
    public BGlooper() : base(heightFactor: 10f, removalMargin: 50f)
    {
        objectsMinDistance = -15f;
        objectsMinX = -9f;
        objectsMaxX = 9f;
    }

    protected override float NextX() => Random.Range(objectsMinX, objectsMaxX);
}
