namespace Clawhook.Game;

/// <summary>
/// The knight of the first world: it holds the camera, closes its arena with two walls, and
/// alternates laser and sword attacks on a timer while it turns to face the cat. Once its body has
/// taken its last hit it throws explosions about itself for 3 s and is gone. While the cat is
/// missing or dead it starts no attack and its timer stands still.
/// </summary>
public sealed class KnightPosition : Behaviour, IReservesThrows
{
    /// <summary>Where the knight stands and the walls go, from the camera's position, in world units.</summary>
    static readonly Vector2 StandFromCamera = new(-9f, -10f);
    static readonly Vector2 BottomWallFromCamera = new(7f, -15f);
    static readonly Vector2 TopWallFromCamera = new(7f, 25f);

    /// <summary>The arena's edges either side of the camera, which the dashes run to.</summary>
    const float ArenaHalfWidth = 9f;

    /// <summary>Countdown at which an attack may start; the exact value at which both poses drop.</summary>
    const float AttackAt = 5f;
    const float PosesOffAt = 3f;

    /// <summary>Attack draws from 0 up to 5: 3 and above is the sword; dash draws the same: 3 and above runs left.</summary>
    const int DrawLimit = 5;
    const int SwordFrom = 3;

    /// <summary>Units per second: the laser's climb after the cat, the sword's drop and the dashes.</summary>
    const float LaserTrackSpeed = 2f;
    const float SwordSpeed = 20f;

    /// <summary>Seconds of each attack, the gap between explosions, and the dying knight's last seconds.</summary>
    const float SwordSeconds = 1f;
    const float LaserSeconds = 5f;
    const float ExplodeGap = 0.1f;
    const float DyingSeconds = 3f;

    /// <summary>Explosion offsets are whole units from −1 up to (not including) 4.</summary>
    const int ExplodeFrom = -1;
    const int ExplodeTo = 4;

    public GameObject? BottomWall;
    public GameObject? TopWall;
    public GameObject? Explode;
    Animator? KnightAnim;
    Transform? CameraPos;
    public GameObject? Player;
    public static bool StopCamera;
    public float waitingForNextSpawn = 7f;
    public float theCountdown = 7f;
    int RandomNum;
    bool GoRandomNum = true;
    bool Laser;
    bool Sword;
    public bool left;
    public bool right;
    bool PlayerLeft;
    bool PlayerRight;
    bool canSpawn = true;
    int RandomPosX;
    int RandomPosY;
    public static bool Boss1Ready;

    /// <summary>
    /// When each running attack ends and when the next explosion may come. A sword that starts with
    /// a dash to the right starts a laser too, and a laser outlasts the next attack's start: ends
    /// of both kinds may be pending at once, and each writes its flags as it comes.
    /// </summary>
    readonly List<float> swordEnds = new(2);
    readonly List<float> laserEnds = new(2);
    readonly List<float> explodeGaps = new(1);

    public override void Start()
    {
        Boss1Ready = true;
        PlayerLeft = false;
        PlayerRight = true;
        StopCamera = true;
        Player = GameObject.FindWithTag("Player");
        CameraPos = FindObjectOfType<Camera>()?.transform;
        var c = CameraAt();
        transform.position = new Vector3(c.X + StandFromCamera.X, c.Y + StandFromCamera.Y, 0f);
        KnightAnim = GetComponentInChildren<Animator>();
        Copy(BottomWall, c + BottomWallFromCamera);
        Copy(TopWall, c + TopWallFromCamera);
    }

    public void SearchPlayer() => Player = GameObject.FindWithTag("Player");

    public override void Update()
    {
        if (Player.IsMissing()) SearchPlayer();
        bool catHere = !Player.IsMissing() && !CatDead.IsDead;
        if (catHere)
        {
            CountDown();
            ChooseAttack();
        }
        Move(catHere);
        if (catHere) FaceTheCat();
        if (KnightHitCounter.KnightDead) Dying();
    }

    void CountDown()
    {
        theCountdown -= Time.deltaTime;
        // An equality test, as the knight was built: ordinary frame times rarely land on it.
        if (theCountdown == PosesOffAt) SetPoses(sword: false, laser: false);
    }

    void ChooseAttack()
    {
        if (theCountdown > AttackAt || !GoRandomNum) return;
        GoRandomNum = false;
        RandomNum = Random.Range(0, DrawLimit);
        if (RandomNum >= SwordFrom)
        {
            SetPoses(sword: true, laser: false);
            SwordAttack();
            Sword = true;
        }
        // The sword's dash draw has replaced RandomNum by now: a dash to the right fires the laser too.
        if (RandomNum < SwordFrom)
        {
            SetPoses(sword: false, laser: true);
            Due.After(laserEnds, LaserSeconds);
            Laser = true;
        }
        theCountdown = waitingForNextSpawn;
    }

    void Move(bool catHere)
    {
        var c = CameraAt();
        if (Laser && catHere) MoveTowards(new Vector2(transform.position.X, Player!.transform.position.Y), LaserTrackSpeed);
        if (Sword) MoveTowards(new Vector2(transform.position.X, c.Y + StandFromCamera.Y), SwordSpeed);
        if (left)
        {
            MoveTowards(new Vector2(CameraAt().X - ArenaHalfWidth, transform.position.Y), SwordSpeed);
            if (transform.position.X <= CameraAt().X - ArenaHalfWidth) left = false;
        }
        if (right)
        {
            MoveTowards(new Vector2(CameraAt().X + ArenaHalfWidth, transform.position.Y), SwordSpeed);
            if (transform.position.X >= CameraAt().X + ArenaHalfWidth) right = false;
        }
    }

    // The knight is drawn facing right; turning is a mirror of the whole knight.
    void FaceTheCat()
    {
        float knightX = transform.position.X, catX = Player!.transform.position.X;
        if (knightX >= catX && PlayerRight)
        {
            Mirror();
            PlayerLeft = true;
            PlayerRight = false;
        }
        if (knightX <= catX && PlayerLeft)
        {
            Mirror();
            PlayerLeft = false;
            PlayerRight = true;
        }
    }

    void Dying()
    {
        if (canSpawn)
        {
            RandomPosX = Random.Range(ExplodeFrom, ExplodeTo);
            RandomPosY = Random.Range(ExplodeFrom, ExplodeTo);
            var p = transform.position;
            Copy(Explode, new Vector2(p.X + RandomPosX, p.Y + RandomPosY));
            canSpawn = false;
            Due.After(explodeGaps, ExplodeGap);
        }
        KnightAnim?.SetBool("KnightDead", true);
        StopCamera = false;
        Boss1Ready = false;
        Destroy(gameObject, DyingSeconds);
    }

    /// <summary>The dash's side is drawn as the sword starts.</summary>
    void SwordAttack()
    {
        RandomNum = Random.Range(0, DrawLimit);
        left = RandomNum >= SwordFrom;
        right = !left;
        Due.After(swordEnds, SwordSeconds);
    }

    /// <summary>
    /// A laser's end and a sword's that come in one frame: the laser began 4 s before the sword, and
    /// its end is written first, in the order the attacks began.
    /// </summary>
    public override void LateUpdate()
    {
        while (Due.Came(laserEnds)) LaserEnds();
        while (Due.Came(swordEnds)) SwordEnds();
        while (Due.Came(explodeGaps)) canSpawn = true;
    }

    public override void OnDisable()
    {
        swordEnds.Clear();
        laserEnds.Clear();
        explodeGaps.Clear();
    }

    void SwordEnds()
    {
        SetPoses(sword: false, laser: true);
        Sword = false;
        GoRandomNum = true;
    }

    void LaserEnds()
    {
        SetPoses(sword: true, laser: false);
        Laser = false;
        GoRandomNum = true;
    }

    /// <summary>The walls are placed once; explosions come every 0.1 s at most while the knight dies.</summary>
    public void ReserveThrows()
    {
        if (BottomWall is not null) ReservePooled(BottomWall, 1);
        if (TopWall is not null) ReservePooled(TopWall, 1);
        if (Explode is not null) ReservePooled(Explode, AtOnce.Effects(Explode, ExplodeGap));
    }

    void SetPoses(bool sword, bool laser)
    {
        KnightAnim?.SetBool("Sword", sword);
        KnightAnim?.SetBool("Laser", laser);
    }

    Vector2 CameraAt() => CameraPos.IsMissing() ? Vector2.Zero : CameraPos!.position.XY();

    void MoveTowards(Vector2 goal, float speed) =>
        transform.position = Motion.MoveTowards(transform.position.XY(), goal, speed * Time.deltaTime).XYZ();

    void Mirror()
    {
        var s = transform.localScale;
        transform.localScale = new Vector3(-s.X, s.Y, s.Z);
    }

    static void Copy(GameObject? template, Vector2 at)
    {
        if (template is not null) InstantiatePooled(template, at.XYZ(), Quaternion.Identity);
    }
}
