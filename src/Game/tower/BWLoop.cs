namespace Clawhook.Game;

/// <summary>
/// The recycling zone below the view: a wall or background panel that falls into it moves up by
/// its whole column, so the columns never end; a few kinds of fallen objects are disposed of here.
/// </summary>
public sealed class BWLoop : Behaviour
{
    /// <summary>Neighbouring background panels overlap by this much at the seam.</summary>
    const float BackWallSeam = 0.3f;

    /// <summary>The second background layer climbs 2.262 columns at a time.</summary>
    const float BackWall2Columns = 2.262f;

    /// <summary>Neighbouring wall panels overlap by this much at the seam.</summary>
    const float WallSeam = 1.5f;

    /// <summary>A fallen mini boss comes back this far plus its own height higher.</summary>
    const float MiniBossReturn = 40f;

    int numBGPanels = 8;
    int numWallPanels = 12;

    // Scenes set these; the zone itself needs none of them.
    public GameObject? wall;
    public GameObject? Backwall;
    public GameObject? MiniBoss;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other is not BoxCollider2D box) return;
        var fallen = other.gameObject;
        // The collider's own height: the object's scale does not count.
        float h = box.size.Y;
        var p = fallen.transform.position;
        switch (fallen.tag)
        {
            case "BackWall": Lift(fallen, p, p.Y + h * numBGPanels - BackWallSeam); break;
            case "BackWall2": Lift(fallen, p, p.Y + h * numBGPanels * BackWall2Columns); break;
            case "Wall": Lift(fallen, p, p.Y + h * numWallPanels - WallSeam); break;
            case "MiniBoss": Lift(fallen, p, p.Y + h + MiniBossReturn); break;
            case "DeleteThis" or "LeftFistBoss" or "RightFistBoss" or "Cloud": Destroy(fallen); break;
        }
    }

    static void Lift(GameObject fallen, Vector3 p, float y) => fallen.transform.position = new Vector3(p.X, y, p.Z);
}
