using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// A hand that rests off to the left and punches out to the right when the cat comes level with
/// it. Every wall hit bursts debris for a moment; the first also crashes (the only sound the hand
/// makes) and dooms the hand three seconds later. The punch and the retreat speed up by a fixed
/// step every frame, not by frame time.
/// </summary>
public sealed class HandTrap : Behaviour
{
    /// <summary>World x the hand rests at or below, and the x at which a punch is over.</summary>
    const float RestX = -31f;
    const float ReachX = -6f;

    /// <summary>Units per frame added to the step of the punch, and of the retreat, every frame.</summary>
    const float PunchStep = 0.03f;
    const float RetreatStep = 0.1f;

    /// <summary>The cat is level when the hand's y is within this many units of the cat's.</summary>
    const float LevelBand = 1f;

    /// <summary>Seconds the hand lasts after its first wall hit, and seconds the debris flies.</summary>
    const float LifeAfterWallHit = 3f;
    const float SparkleSeconds = 0.4f;

    public float right;
    public float left;
    public bool stillmove;
    public Transform? target;
    public ParticleSystem? HandParticle;
    public GameObject? Attention;
    public bool active;

    public override void Start()
    {
        if (!HandParticle.IsMissing()) HandParticle!.enableEmission = false;
    }

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) return;
        target = cat.transform;
        float handY = transform.position.Y, catY = target.position.Y;
        bool level = handY >= catY - LevelBand && handY <= catY + LevelBand;
        if ((level || stillmove) && Punch()) return;
        Retreat();
    }

    /// <summary>One frame of the punch; true while it is still under way.</summary>
    bool Punch()
    {
        stillmove = true;
        var p = transform.position;
        transform.position = new Vector3(p.X + right, p.Y, 0f);
        right += PunchStep;
        if (transform.position.X >= ReachX)
        {
            stillmove = false;
            right = 0f;
        }
        Destroy(Attention);
        if (!stillmove) return false;
        left = 0f;
        return true;
    }

    void Retreat()
    {
        var p = transform.position;
        if (p.X > RestX)
        {
            transform.position = new Vector3(p.X - left, p.Y, 0f);
            left += RetreatStep;
        }
        else left = 0f;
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
        StartCoroutine(stopSparkle());
    }

    public IEnumerator stopSparkle()
    {
        yield return Wait.Seconds(SparkleSeconds);
        if (!HandParticle.IsMissing()) HandParticle!.enableEmission = false;
    }
}
