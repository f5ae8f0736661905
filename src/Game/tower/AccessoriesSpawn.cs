namespace Clawhook.Game;

/// <summary>Further decoration at random places across the tower, tilted by a few degrees.</summary>
public sealed class AccessoriesSpawn : TowerSpawner
{
    public AccessoriesSpawn() : base(heightFactor: 10f, removalMargin: 50f)
    {
        objectsMinDistance = -30f;
        objectsMinX = -8f;
        objectsMaxX = 8f;
        objectsMinRotation = -5f;
        objectsMaxRotation = 5f;
    }

    protected override float NextX() => Random.Range(objectsMinX, objectsMaxX);
}
