namespace Clawhook.Game;

/// <summary>
/// A camera that follows the cat, vertically only: just before the first frame it finds the object
/// tagged "Player" and keeps the height it then stands above it; each frame it searches again while
/// the cat is missing, moves by its own rule and casts the pointer ray. Its x and z never change.
/// The members differ in how they start, when a frame waits and how they move towards the goal.
/// </summary>
public abstract class CatCamera : Behaviour
{
    // Transliterated as the game's design writes it; keep the spelling.
    public const string NoCatError = "Netu object with tag 'Player'!";

    public Transform? player;
    float offsetY;
    public GameObject? Target;

    public override void Start()
    {
        Begin();
        if (GameObject.FindWithTag("Player") is null)
        {
            Log.Error(NoCatError);
            return;
        }
        SearchPlayer();
    }

    public override void Update()
    {
        EachFrame();
        if (Waits) return;
        if (player.IsMissing()) SearchPlayer();
        Follow();
        PointerRay.DestroyHit();
    }

    /// <summary>Takes the object tagged "Player" and the camera's height above it as the distance to keep.</summary>
    public void SearchPlayer()
    {
        Target = GameObject.FindWithTag("Player");
        if (Target is null) return;
        player = Target.transform;
        offsetY = transform.position.Y - player.position.Y;
    }

    /// <summary>The start's step before the cat is looked for.</summary>
    protected abstract void Begin();

    /// <summary>The frame's first step, taken even when the frame then waits.</summary>
    protected virtual void EachFrame() { }

    /// <summary>While true a frame does nothing after its first step: no search, no follow, no ray.</summary>
    protected virtual bool Waits => false;

    /// <summary>The member's own rule, between the search and the ray.</summary>
    protected abstract void Follow();

    protected bool HasCat => !player.IsMissing();

    /// <summary>The cat's height plus the kept distance; read only while <see cref="HasCat"/>.</summary>
    protected float Goal => player!.position.Y + offsetY;

    protected void MoveTo(float y)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, y, p.Z);
    }
}
