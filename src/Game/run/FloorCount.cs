namespace Clawhook.Game;

/// <summary>
/// An invisible line across the tower: the cat passing it counts a floor, and the line moves a floor
/// up. A cat that gets above the line without crossing it, through a portal, still climbed those
/// floors: the line counts each one it finds the cat clear above, or it would stay below the cat and
/// count nothing for the rest of the run.
/// </summary>
public sealed class FloorCount : Behaviour
{
    /// <summary>
    /// Units the cat's centre must be above the line to have gone past it: more than the cat's own
    /// half height and a step's travel, so a cat crossing the line is always counted by its entry.
    /// </summary>
    const float ClearAbove = 3f;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        Pass();
    }

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) return;
        while (cat.transform.position.Y > transform.position.Y + ClearAbove) Pass();
    }

    void Pass()
    {
        Score.AddFloor();
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y + Score.FloorHeight, 0f);
    }
}
