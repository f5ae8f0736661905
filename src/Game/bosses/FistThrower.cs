namespace Clawhook.Game;

/// <summary>
/// The robot's arms: each throws a fist from its side of the screen on a timer that shortens as
/// the robot loses points. The fist appears 20 to 40 units above the cat at the arm's fixed x.
/// An arm with no living cat to aim at holds its throw.
/// </summary>
public abstract class FistThrower : Behaviour, IReservesThrows
{
    /// <summary>A thrown fist's height above the cat, in world units.</summary>
    const float AboveCatMin = 20f;
    const float AboveCatMax = 40f;

    /// <summary>Seconds between throws by the robot's points: whole seconds, the upper end excluded.</summary>
    const int FreshFrom = 11, FreshDelay = 7, FreshDelayMax = 8;
    const int HurtFrom = 5, HurtDelay = 4, HurtDelayMax = 6;
    const int WeakFrom = 1, WeakDelay = 2, WeakDelayMax = 4;
    const int FullPoints = 15;

    public GameObject[] theGoodies = Array.Empty<GameObject>();
    public float waitingForNextSpawn = 7f;

    /// <summary>The arm's own controller and the trigger that plays its throw.</summary>
    protected abstract Animator? Arm { get; set; }
    protected abstract string AttackTrigger { get; }
    protected abstract float Countdown { get; set; }

    /// <summary>World x at which this arm's fists appear.</summary>
    protected abstract float FistX { get; }

    /// <summary>
    /// A fist waits off the shaft until the cat comes level, so fists can gather: this many of each
    /// kind wait in the pools, more than a minute and a half of the hurt robot's throws.
    /// </summary>
    const int FistsReserved = 20;

    public override void Start() => Arm = GetComponent<Animator>();

    public void ReserveThrows()
    {
        foreach (var fist in theGoodies)
            if (fist is not null) ReservePooled(fist, FistsReserved);
    }

    public override void Update()
    {
        if (GameObject.FindWithTag("Player") is null || CatDead.IsDead) return;
        Countdown -= Time.deltaTime;
        if (Countdown > 0f) return;
        Arm?.SetTrigger(AttackTrigger);
        SpawnGoodies();
        Countdown = waitingForNextSpawn;
    }

    /// <summary>One throw; a robot at 0 points or below (or not yet hit) keeps the last delay.</summary>
    public void SpawnGoodies()
    {
        int hp = BossHead.Hp;
        if (hp >= FreshFrom && hp <= FullPoints) waitingForNextSpawn = Random.Range(FreshDelay, FreshDelayMax);
        else if (hp >= HurtFrom && hp < FreshFrom) waitingForNextSpawn = Random.Range(HurtDelay, HurtDelayMax);
        else if (hp >= WeakFrom && hp < HurtFrom) waitingForNextSpawn = Random.Range(WeakDelay, WeakDelayMax);
        var cat = GameObject.FindWithTag("Player");
        if (cat is null || theGoodies.Length == 0) return;
        var fist = theGoodies[Random.Range(0, theGoodies.Length)];
        float catY = cat.transform.position.Y;
        if (fist is not null) InstantiatePooled(fist, new Vector3(FistX, Random.Range(catY + AboveCatMin, catY + AboveCatMax), 0f), transform.rotation);
    }
}
