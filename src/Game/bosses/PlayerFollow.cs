namespace Clawhook.Game;

/// <summary>
/// The wizard's root: it hovers 15 units above the cat and creeps after it sideways, by fixed
/// steps per frame. Only its own good laser, sent back by the mirror, ends it: the trophy "Stick"
/// and the achievement are given once, and the wizard is gone 3 s later.
/// </summary>
public sealed class PlayerFollow : Behaviour
{
    /// <summary>Height kept above the cat, in world units.</summary>
    const float HoverHeight = 15f;

    /// <summary>A slower climb for the one cat whose object is named so exactly.</summary>
    const string SlowCatName = "Sick Cat";
    const float SlowCatSpeedY = 0.3f;

    const float DyingSeconds = 3f;

    public float moveSpeed = 8f;
    public float range = 10f;
    public float speedx = 0.01f;
    public float speedy = 1f;
    public float waitingForNextSpawn = 7f;
    public float theCountdown = 7f;
    public Transform? target;
    public static bool WizardDead;
    public static bool Boss2Ready;

    public override void Start()
    {
        Boss2Ready = true;
        WizardDead = false;
        var cat = GameObject.FindWithTag("Player");
        if (cat is null)
        {
            Log.Error("Netu object with tag 'Player'!"); // the game's own transliterated message; keep it as written
            return;
        }
        if (cat.name == SlowCatName) speedy = SlowCatSpeedY;
    }

    // Both steps are per frame, not scaled by frame time.
    public override void Update()
    {
        PointerRay.DestroyHit();
        target = GameObject.FindWithTag("Player")?.transform;
        if (target is null) return;
        var cat = target.position;
        var here = transform.position.XY();
        here = Motion.MoveTowards(here, new Vector2(cat.X, here.Y), speedx);
        here = Motion.MoveTowards(here, new Vector2(here.X, cat.Y + HoverHeight), speedy);
        transform.position = here.XYZ();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("GoodLaser") || WizardDead) return;
        WizardDead = true;
        ProgressStore.SetInt(Keys.Stick, 1);
        AchievementScript.GetTheAchiv(GPS.achievement_nice_stick);
        Destroy(gameObject, DyingSeconds);
    }
}
