namespace Clawhook.Game;

/// <summary>
/// The robot of the third world: a giant head that hovers high above the cat, drops a screw every
/// few seconds and sends tanks down once it is weak. Only its own screws hurt it, kicked back up by
/// the cat. It wears its damage in its sprite and its smoke, and at 0 points it blows up, keeps the
/// crown for the player and, 2 s later, raises the flag the level's exit waits for.
/// </summary>
public sealed class BossHead : Behaviour, IReservesThrows
{
    /// <summary>World units the head keeps above the cat.</summary>
    const float HoverAboveCat = 25f;

    /// <summary>The slow climber's cat, exactly this name (a "(Clone)" does not count), gets a slower head.</summary>
    const string SickCatName = "Sick Cat";
    const float SickCatSpeedY = 0.3f;

    /// <summary>Screws and tanks come out this far below the head, within this much of its x.</summary>
    const float DropBelowHead = 5f;
    const float DropSpread = 2f;

    /// <summary>Points at which the head shows its wear: the dented face, the smoking ears, the cracked face and smoke, the sparks.</summary>
    const int MidHpPoints = 10;
    const int LowHpPoints = 5;
    const int SparksPoints = 2;

    /// <summary>Tanks come once the head is down to this many points, every 10 to 14 whole seconds.</summary>
    const int TanksFromPoints = 5;
    const int TankWaitMin = 10;
    const int TankWaitMaxExcluded = 15;

    /// <summary>Seconds from the death to the flag for the exit, and to the head's removal.</summary>
    const float DoorDelay = 2f;
    const float HeadLinger = 2.2f;

    public float speedx = 0.01f;
    public float speedy = 1f;
    public Transform? target;
    public float waitingForNextSpawn = 7f;
    public float theCountdown = 7f;
    public GameObject? screw;
    public GameObject? KioTank;
    bool SpawnKioTank = true;
    public int BossHp = 15;
    public Sprite? midHp;
    public Sprite? lowHp;
    Animator? HeadAnim;
    public ParticleSystem? Smoke;
    public ParticleSystem? SmokeEar;
    public ParticleSystem? Explode;
    bool active;

    /// <summary>When the next tank comes, and when the flag for the exit goes up.</summary>
    readonly List<float> tankDrops = new(1);
    readonly List<float> doorOpens = new(1);

    /// <summary>True from the robot's arrival until its death: the boss music plays meanwhile.</summary>
    public static bool Boss3Ready;

    /// <summary>The last robot's points after its latest hit; the arms throw faster as it falls.</summary>
    public static int Hp = 15;

    /// <summary>Set 2 s after a robot's death and never cleared while the program runs.</summary>
    public static bool BossHeadisDead;

    Animator? CamAnim;
    SpriteRenderer? look;

    public override void Start()
    {
        CamAnim = GameObject.FindWithTag("MainCamera")?.GetComponent<Animator>();
        Boss3Ready = true;
        Emit(Explode, false);
        Emit(SmokeEar, false);
        Emit(Smoke, false);
        HeadAnim = GetComponent<Animator>();
        look = GetComponent<SpriteRenderer>();
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) Log.Error(CatCamera.NoCatError);
        else if (cat.name == SickCatName) speedy = SickCatSpeedY;
    }

    /// <summary>Screws live 9 s and come every 7, and one tank comes at a time, each with its blast: two of each wait in the pools.</summary>
    public void ReserveThrows()
    {
        const int MostAtOnce = 2;
        if (screw is not null) ReservePooled(screw, MostAtOnce);
        if (KioTank is null) return;
        ReservePooled(KioTank, MostAtOnce);
        if (KioTank.GetComponent<WallTankScript>()?.Explode is { } blast) ReservePooled(blast, MostAtOnce);
    }

    public override void Update()
    {
        PointerRay.DestroyHit();
        target = GameObject.FindWithTag("Player")?.transform;
        if (target is not null) Hover(target.position);
        // A boss with no living cat to fight holds its fire.
        if (target is not null && !CatDead.IsDead)
        {
            CountDownToScrew();
            StartTanks();
        }
        ShowWear();
        if (BossHp == 0 && !active) Die();
    }

    /// <summary>Sideways and up or down by at most a step each, per frame, not by frame time.</summary>
    void Hover(Vector3 cat)
    {
        var p = transform.position;
        var across = Motion.MoveTowards(new Vector2(p.X, p.Y), new Vector2(cat.X, p.Y), speedx);
        var up = Motion.MoveTowards(across, new Vector2(across.X, cat.Y + HoverAboveCat), speedy);
        transform.position = new Vector3(up.X, up.Y, 0f);
    }

    void CountDownToScrew()
    {
        theCountdown -= Time.deltaTime;
        if (theCountdown > 0f) return;
        SpawnScrew();
        theCountdown = waitingForNextSpawn;
    }

    void StartTanks()
    {
        if (BossHp > TanksFromPoints || !SpawnKioTank) return;
        SpawnKioTank = false;
        Due.After(tankDrops, Random.Range(TankWaitMin, TankWaitMaxExcluded));
    }

    /// <summary>Equality, not a threshold: the sprite changes as the points pass exactly 10 and 5.</summary>
    void ShowWear()
    {
        if (look is null) return;
        if (BossHp == MidHpPoints && midHp is not null) look.sprite = midHp;
        if (BossHp == LowHpPoints && lowHp is not null) look.sprite = lowHp;
    }

    /// <summary>Once: the reward and the flag come from the first frame at 0 points.</summary>
    void Die()
    {
        Sounds.Play("BossExplode");
        active = true;
        Boss3Ready = false;
        HeadAnim?.SetTrigger("Dead");
        ProgressStore.SetInt(Keys.Crown, 1);
        AchievementScript.GetTheAchiv(GPS.achievement_goodbye_my_bruddah);
        Destroy(gameObject, HeadLinger);
        Due.After(doorOpens, DoorDelay);
    }

    public void SpawnScrew()
    {
        if (screw is not null) InstantiatePooled(screw, DropPoint(), transform.rotation);
    }

    public override void LateUpdate()
    {
        if (Due.Came(tankDrops)) SpawnTank();
        if (Due.Came(doorOpens)) SpawnDoor();
    }

    public override void OnDisable()
    {
        tankDrops.Clear();
        doorOpens.Clear();
    }

    public void SpawnTank()
    {
        if (KioTank is not null && !CatDead.IsDead) InstantiatePooled(KioTank, DropPoint(), transform.rotation);
        SpawnKioTank = true;
    }

    public void SpawnDoor() => BossHeadisDead = true;

    Vector3 DropPoint()
    {
        var p = transform.position;
        return new Vector3(Random.Range(p.X - DropSpread, p.X + DropSpread), p.Y - DropBelowHead, 0f);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (!other.CompareTag("Screw")) return;
        CamAnim?.SetTrigger("Shake");
        BossHp -= 1;
        Hp = BossHp;
        HeadAnim?.SetTrigger("Shake");
        Sounds.Play("KnightHit");
        Destroy(other);
        if (BossHp > MidHpPoints) return;
        Emit(SmokeEar, true);
        if (BossHp > LowHpPoints) return;
        Emit(Smoke, true);
        if (BossHp <= SparksPoints) Emit(Explode, true);
    }

    static void Emit(ParticleSystem? particles, bool on)
    {
        if (!particles.IsMissing()) particles!.enableEmission = on;
    }
}
