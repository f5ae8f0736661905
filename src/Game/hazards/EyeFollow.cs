namespace Clawhook.Game;

/// <summary>An eye that snaps round to stare at the cat it saw as it opened; it never looks for another.</summary>
public sealed class EyeFollow : Behaviour
{
    /// <summary>Turning rate: the fraction of the remaining turn taken per second.</summary>
    public float speed = 50f;
    public Transform? target;
    public GameObject? Player;

    public override void Start() => Player = GameObject.FindWithTag("Player");

    public override void Update()
    {
        if (!LiveCat.Is(Player)) return;
        target = Player!.transform;
        Motion.FaceTowards(transform, target.position, speed);
    }
}
