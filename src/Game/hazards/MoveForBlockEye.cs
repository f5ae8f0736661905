namespace Clawhook.Game;

/// <summary>
/// A block with an eye that swallows the cat touching it: it chews, turns and pulls towards the
/// cat, and every picture of the cat goes out. From then on a press of the pointer on the very
/// frame of one of its contacts starts the first world again. It reacts only when a contact
/// begins; it has no frame work of its own.
/// </summary>
public sealed class MoveForBlockEye : Behaviour
{
    const string RestartScene = "Scene1";

    bool Playerisdead;
    /// <summary>Turning rate (the fraction of the turn per second) and pull in units per second.</summary>
    public float Rotatespeed = 15f;
    public Transform? target;
    public Animator? Chaw;
    public float moveSpeed = 6f;
    public float range = 10f;

    public override void Start()
    {
        Chaw = GetComponent<Animator>();
        Playerisdead = false;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.CompareTag("Player")) Swallow();
        if (Playerisdead && Input.GetMouseButtonDown(0)) SceneManager.LoadScene(RestartScene);
    }

    void Swallow()
    {
        Chaw?.Play("Chaw");
        target = GameObject.FindWithTag("Player")?.transform;
        if (target is not null)
        {
            Motion.FaceTowards(transform, target.position, Rotatespeed);
            var pulled = Motion.MoveTowards(transform.position.XY(), target.position.XY(), Rotatespeed * Time.deltaTime);
            transform.position = pulled.XYZ();
        }
        moveSpeed = 0f;
        Playerisdead = true;
        if (target is null) return;
        foreach (var picture in target.gameObject.GetComponentsInChildren<SpriteRenderer>()) picture.enabled = false;
    }
}
