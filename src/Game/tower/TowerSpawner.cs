namespace Clawhook.Game;

/// <summary>
/// Places copies of its templates above itself as it rises and destroys those that fall below its
/// removal line, so that its list holds only what lies between that line and 100 units over it.
/// The members differ in their view height factor, their removal margin and how they choose x.
/// What falls below is only ever destroyed here, so its copy goes back to the template's pool.
/// </summary>
public abstract class TowerSpawner : Behaviour
{
    /// <summary>The spawner keeps placing until an object stands this far over it.</summary>
    const float FillHeight = 100f;

    /// <summary>Copies of each template made while the scene loads: what the list can hold at once, at most this many.</summary>
    const int MostReserved = 64;

    readonly float heightFactor;
    readonly float removalMargin;

    public float heightOfBGObject;
    public float objectsMinDistance;
    public float objectsMaxDistance = 100f;
    public float objectsMinX;
    public float objectsMaxX;
    public float objectsMinRotation;
    public float objectsMaxRotation;
    public GameObject[] availableObjects = Array.Empty<GameObject>();
    public List<GameObject> objects = new();

    protected TowerSpawner(float heightFactor, float removalMargin)
    {
        this.heightFactor = heightFactor;
        this.removalMargin = removalMargin;
    }

    public override void Start()
    {
        var camera = Camera.main;
        if (camera is not null) heightOfBGObject = camera.orthographicSize * heightFactor * camera.aspect;
        ReserveCopies();
    }

    /// <summary>Each template's pool holds what the list may hold of it, so filling the tower makes no new copies in play.</summary>
    void ReserveCopies()
    {
        if (objectsMinDistance <= 0f) return;
        float span = FillHeight + heightOfBGObject + objectsMaxDistance;
        int most = Math.Min(MostReserved, (int)MathF.Ceiling(span / objectsMinDistance) + 1);
        foreach (var template in availableObjects)
            if (template is not null) ReservePooled(template, most);
        objects.Capacity = Math.Max(objects.Capacity, most);
    }

    public override void FixedUpdate() => GenerateObjectsIfRequired();

    void GenerateObjectsIfRequired()
    {
        float y = transform.position.Y;
        float removalLine = y - heightOfBGObject + removalMargin;
        float lastObjectY = 0f;
        // Kept entries slide down over the removed ones, in order; an entry destroyed by someone
        // else is dropped without counting.
        int kept = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsMissing()) continue;
            float objectY = obj.transform.position.Y;
            lastObjectY = MathF.Max(lastObjectY, objectY);
            if (objectY < removalLine) Destroy(obj);
            else objects[kept++] = obj;
        }
        objects.RemoveRange(kept, objects.Count - kept);
        if (lastObjectY < y + FillHeight) AddObject(lastObjectY);
    }

    void AddObject(float lastObjectY)
    {
        if (availableObjects.Length == 0) return;
        var template = availableObjects[Random.Range(0, availableObjects.Length)];
        if (template is null) return;
        var obj = InstantiatePooled(template);
        float step = Random.Range(objectsMinDistance, objectsMaxDistance);
        float x = NextX();
        obj.transform.position = new Vector3(x, lastObjectY + step, 0f);
        obj.transform.rotation = Motion.AngleAxisZ(Random.Range(objectsMinRotation, objectsMaxRotation));
        objects.Add(obj);
    }

    /// <summary>The x of the next object; drawing it, when drawn, comes between the step and the tilt.</summary>
    protected abstract float NextX();
}
