using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// A fist the robot's arm has thrown. It waits off its side of the shaft, its warning sign showing,
/// until the cat comes level; then it punches across and draws back, faster every frame (per frame,
/// not by frame time). A wall it crashes through bursts debris and dooms it 3 s later. A fist
/// outlives no robot: the frame after the head is gone, the fist goes too.
/// </summary>
public abstract class RobotFist : Behaviour
{
    /// <summary>Units per frame added every frame to the step of the punch, and of the retreat.</summary>
    protected const float PunchStep = 0.03f;
    protected const float RetreatStep = 0.1f;

    /// <summary>Seconds the fist lasts after a wall hit, and seconds the debris flies.</summary>
    const float LifeAfterWallHit = 3f;
    const float SparkleSeconds = 0.4f;

    public float right;
    public float left;
    public bool stillmove;
    public Transform? target;
    public ParticleSystem? HandParticle;
    public GameObject? Attention;
    GameObject? Robot;
    public bool active;

    public override void Start()
    {
        if (!HandParticle.IsMissing()) HandParticle!.enableEmission = false;
        Robot = GameObject.FindWithTag("RobotBoss");
    }

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        // No punch at a cat that is gone or dead; the fist still leaves with its robot.
        if (cat is not null && !CatDead.IsDead)
        {
            target = cat.transform;
            if (IsLevel(target.position.Y, transform.position.Y) || stillmove) Punch();
            if (!stillmove) Retreat();
        }
        if (Robot.IsMissing()) Destroy(gameObject);
    }

    protected abstract bool IsLevel(float catY, float fistY);

    /// <summary>One frame of the punch: moves, grows the step, and ends it at the far side; clears the other step while under way.</summary>
    protected abstract void Punch();

    protected abstract void Retreat();

    protected void MoveX(float dx)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X + dx, p.Y, 0f);
    }

    protected void PutDownTheSign() => Destroy(Attention);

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
