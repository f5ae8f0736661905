namespace Clawhook.Game;

/// <summary>An invisible line across the tower: the cat passing it counts a floor, and the line moves a floor up.</summary>
public sealed class FloorCount : Behaviour
{
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        Score.AddFloor();
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y + Score.FloorHeight, 0f);
    }
}
