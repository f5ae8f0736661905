namespace Clawhook.Game;

/// <summary>
/// The knight's body: every entry of the cat into it is a hit that throws the cat back, shakes the
/// camera and costs a hit point. The first hit drops saws into the arena; the last stores the
/// trophy "Cloak", reports the achievement and ends the knight. A dead cat's touch is no hit.
/// </summary>
public sealed class KnightHitCounter : Behaviour
{
    /// <summary>The impulse that throws the cat off the knight, away from its side (x) and up.</summary>
    static readonly Vector2 KnockBack = new(200f, 100f);

    /// <summary>Where the saws come in from the camera, above the arena, in world units.</summary>
    static readonly Vector2 SawsFromCamera = new(4.6f, 58f);

    /// <summary>Hit points at which the saws fall, and seconds the beaten body lasts.</summary>
    const int SawsAt = 2;
    const float DyingSeconds = 3f;

    public static bool KnightDead;
    Animator? KnightAnim;
    Animator? CamAnim;
    public int BossHp = 3;
    public GameObject? BossSaws;
    Camera? Camera;

    public override void Start()
    {
        KnightDead = false;
        KnightAnim = GetComponent<Animator>();
        var main = GameObject.FindWithTag("MainCamera");
        CamAnim = main?.GetComponent<Animator>();
        Camera = main?.GetComponent<Camera>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || CatDead.IsDead) return;
        ThrowBack(other.gameObject);
        CamAnim?.SetTrigger("Shake");
        BossHp -= 1;
        KnightAnim?.SetTrigger("Hitted");
        Sounds.Play("KnightHit");
        if (BossHp == 0) Beaten();
        if (BossHp == SawsAt) DropSaws();
    }

    // At the same x the cat gets both pushes, and so only the upward one.
    void ThrowBack(GameObject cat)
    {
        var body = cat.GetComponent<Rigidbody2D>();
        if (body is null) return;
        float catX = cat.transform.position.X, knightX = transform.position.X;
        if (catX <= knightX) body.AddForce(new Vector2(-KnockBack.X, KnockBack.Y), ForceMode2D.Impulse);
        if (catX >= knightX) body.AddForce(KnockBack, ForceMode2D.Impulse);
    }

    void Beaten()
    {
        KnightDead = true;
        ProgressStore.SetInt(Keys.Cloak, 1);
        AchievementScript.GetTheAchiv(GPS.achievement_just_like_a_duck_sauce);
        Destroy(gameObject, DyingSeconds);
    }

    void DropSaws()
    {
        if (BossSaws is null) return;
        var c = Camera.IsMissing() ? Vector3.Zero : Camera!.transform.position;
        Instantiate(BossSaws, new Vector3(c.X + SawsFromCamera.X, c.Y + SawsFromCamera.Y, 0f), Quaternion.Identity);
    }
}
