namespace Clawhook.Game;

/// <summary>
/// A reset zone: the standard cat entering it is put back at the start point, keeping everything
/// else about it (its speed too). Cats driven by other controllers pass through.
/// </summary>
public sealed class Hazard : Behaviour
{
    PlayerScript? player;
    /// <summary>Where the cat is put back.</summary>
    public GameObject? start;

    public override void Start() => player = FindObjectOfType<PlayerScript>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || player.IsMissing() || start.IsMissing()) return;
        player!.transform.position = start!.transform.position;
    }
}
