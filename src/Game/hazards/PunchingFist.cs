namespace Clawhook.Game;

/// <summary>
/// What the punching hand and the robot's fists share: a punch and a retreat that speed up by a
/// fixed step every frame (not by frame time), a warning sign, and the crash into a wall: every
/// wall hit bursts debris for a moment; the first also crashes (the only sound a fist makes) and
/// dooms the fist three seconds later.
/// </summary>
public abstract class PunchingFist : Behaviour
{
    /// <summary>Units per frame added every frame to the step of the punch, and of the retreat.</summary>
    protected const float PunchStep = 0.03f;
    protected const float RetreatStep = 0.1f;

    /// <summary>Seconds a fist lasts after its first wall hit, and seconds the debris flies.</summary>
    const float LifeAfterWallHit = 3f;
    const float SparkleSeconds = 0.4f;

    public float right;
    public float left;
    public bool stillmove;
    public Transform? target;
    public ParticleSystem? HandParticle;
    public GameObject? Attention;
    public bool active;

    /// <summary>When the debris of each wall hit stops.</summary>
    readonly List<float> sparkleEnds = new(4);

    public override void Start()
    {
        if (!HandParticle.IsMissing()) HandParticle!.enableEmission = false;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Wall")) return;
        if (!active)
        {
            Sounds.Play("WallExp1");
            active = true;
        }
        Destroy(gameObject, LifeAfterWallHit);
        if (!HandParticle.IsMissing()) HandParticle!.enableEmission = true;
        Due.After(sparkleEnds, SparkleSeconds);
    }

    public override void LateUpdate()
    {
        while (Due.Came(sparkleEnds)) stopSparkle();
    }

    public override void OnDisable() => sparkleEnds.Clear();

    public void stopSparkle()
    {
        if (!HandParticle.IsMissing()) HandParticle!.enableEmission = false;
    }
}
