namespace Clawhook.Game;

/// <summary>
/// The run's keeper, on the label that shows floor and coins: counts the run's coins and floors,
/// places the record marker and the world's boss, fires the floor bonuses, and writes the records
/// when it goes.
/// </summary>
public sealed class Score : Behaviour
{
    /// <summary>A floor is this many world units of height; the record marker stands one floor above the cat.</summary>
    public const float FloorHeight = 40f;

    /// <summary>A boss enters this far above the cat, at this x.</summary>
    const float BossHeightAboveCat = 20f;
    const float BossX = -0.27f;

    /// <summary>Coins that bring a world's boss; in a world's tenth level the first coin does.</summary>
    const int WorldBossCoins = 150;
    const int LevelBossCoins = 1;

    /// <summary>
    /// Real seconds the run's coins and record may wait in memory before they are written: the most
    /// play a crash or the system closing the game can lose.
    /// </summary>
    public const float CheckpointInterval = 2f;

    static readonly Action<bool> LeaderboardAnswered = success =>
    {
        if (success) Log.Info("Dobavil v leaderboard"); // the game's own transliterated message: keep it as it is
    };

    public static int score;
    static int highScore;
    public static int ScoreAmount;
    public static int Floor;
    public static int MaxFloor;
    public static Text? myText;
    /// <summary>Coins or a record that only memory holds yet, and for how many real seconds.</summary>
    static bool unsaved;
    static float unsavedFor;

    public GameObject? ClickParent;
    public GameObject? ClickTextPref;
    ClickObj? ScoreBonusText;
    bool LaunchScoreBonus;
    public GameObject? KnightBoss;
    public bool scoreKnightBoss;
    public GameObject? BossHead;
    public bool scoreHeadBoss;
    public GameObject? WizardBoss;
    bool scoreWizardBoss;
    public GameObject? nameplate;
    public bool numFloor;
    public Transform? target;
    string SceneName = "";

    public override void Awake()
    {
        myText = GetComponent<Text>();
        ScoreAmount = ProgressStore.GetInt(Keys.ScoreAmount);
        MaxFloor = ProgressStore.GetInt(Keys.MaxFloor);
        score = 0;
        Floor = 0;
        unsaved = false;
        unsavedFor = 0f;
        // The keeper asks to outlive its scene, which only a root can; every scene holds it under
        // its canvas, so it dies with the scene and writes the records on its way out. Asking only
        // as a root keeps the engine's warning for real mistakes.
        if (transform.parent is null) DontDestroyOnLoad(gameObject);
    }

    public override void Start()
    {
        SceneName = SceneManager.GetActiveScene().name;
        ReserveBoss();
        highScore = ProgressStore.GetInt(Keys.highScore, 0);
        LaunchScoreBonus = scoreKnightBoss = scoreHeadBoss = scoreWizardBoss = numFloor = true;
        if (ClickTextPref is not null && !ClickParent.IsMissing())
            ScoreBonusText = Instantiate(ClickTextPref, ClickParent!.transform).GetComponent<ClickObj>();
        SetText();
    }

    public override void Update()
    {
        KeepRunSaved();
        if (CatDead.IsDead) return;
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) return;
        target = cat.transform;
        var catPosition = target.position;
        PlaceRecordMarker(catPosition);
        BringBosses(catPosition.Y);
        if (!IsWorld(SceneName)) return;
        LaunchMilestones();
    }

    // Real time, so slow motion or a long pause never stretches what a crash can lose.
    static void KeepRunSaved()
    {
        if (!unsaved) return;
        unsavedFor += Time.unscaledDeltaTime;
        if (unsavedFor >= CheckpointInterval) WriteRun();
    }

    void PlaceRecordMarker(Vector3 cat)
    {
        if (Floor <= MaxFloor - 2 || !numFloor || !IsWorld(SceneName)) return;
        if (nameplate is not null) Instantiate(nameplate, new Vector3(cat.X, cat.Y + FloorHeight, 0f), Quaternion.Identity);
        numFloor = false;
    }

    // Equality, not a threshold: two coins in one frame from 149 to 151 bring no boss.
    void BringBosses(float catY)
    {
        if (scoreHeadBoss && BossComes(RobotScenes))
        {
            PlaceBoss(BossHead, catY);
            scoreHeadBoss = false;
        }
        if (scoreWizardBoss && BossComes(WizardScenes))
        {
            PlaceBoss(WizardBoss, catY);
            scoreWizardBoss = false;
        }
        if (scoreKnightBoss && BossComes(KnightScenes))
        {
            PlaceBoss(KnightBoss, catY);
            scoreKnightBoss = false;
        }
    }

    /// <summary>The endless world and the level each boss comes to.</summary>
    readonly record struct BossScenes(string World, string LastLevel)
    {
        public bool Hold(string scene) => scene == World || scene == LastLevel;
    }

    static readonly BossScenes RobotScenes = new("Scene3", "S3Level10");
    static readonly BossScenes WizardScenes = new("Scene2", "S2Level10");
    static readonly BossScenes KnightScenes = new("Scene1", "S1Level10");

    bool BossComes(BossScenes scenes) =>
        (SceneName == scenes.World && score == WorldBossCoins) || (SceneName == scenes.LastLevel && score == LevelBossCoins);

    static void PlaceBoss(GameObject? template, float catY)
    {
        if (template is not null) InstantiatePooled(template, new Vector3(BossX, catY + BossHeightAboveCat, 0f), Quaternion.Identity);
    }

    /// <summary>The one boss that can come in this scene waits in its pool from the scene's start, with what it throws.</summary>
    void ReserveBoss()
    {
        var boss = SceneBoss();
        if (boss is null) return;
        ReservePooled(boss, 1);
        foreach (var thrower in boss.GetComponentsInChildren<IReservesThrows>(includeInactive: true)) thrower.ReserveThrows();
    }

    GameObject? SceneBoss() =>
        RobotScenes.Hold(SceneName) ? BossHead
        : WizardScenes.Hold(SceneName) ? WizardBoss
        : KnightScenes.Hold(SceneName) ? KnightBoss
        : null;

    void LaunchMilestones()
    {
        foreach (var m in FloorMilestone.Table)
        {
            if (Floor != m.floor || LaunchScoreBonus != m.gate) continue;
            ShowBonus(m.show, m.colour);
            LaunchScoreBonus = !m.gate;
            if (m.achievement is not null) AchievementScript.GetTheAchiv(m.achievement);
        }
    }

    void ShowBonus(int bonus, Color? colour)
    {
        if (ScoreBonusText.IsMissing()) return;
        ScoreBonusText!.StartMotion(bonus);
        var label = ScoreBonusText.GetComponent<Text>();
        if (colour is { } c && label is not null) label.color = c;
    }

    static bool IsWorld(string scene) => scene is "Scene1" or "Scene2" or "Scene3";

    public static void AddPoint()
    {
        score += 1;
        ScoreAmount += 1;
        if (score > highScore) highScore = score;
        unsaved = true;
        SetText();
    }

    public static void AddFloor()
    {
        Floor += 1;
        if (Floor > MaxFloor)
        {
            MaxFloor = Floor;
            unsaved = true;
            GameServices.current.ReportScore(MaxFloor, GPS.leaderboard_tower_kings, LeaderboardAnswered);
        }
        SetText();
    }

    static void SetText()
    {
        if (!myText.IsMissing()) myText!.SetText($"Floor: {Floor}\nCoins: {ScoreAmount}");
    }

    public override void OnDestroy() => WriteRun();

    /// <summary>
    /// The game is pausing (the pause button, the back key, the focus lost), when a phone's system
    /// may close it: what only memory holds of the run is written now.
    /// </summary>
    public static void SaveRun()
    {
        if (unsaved) WriteRun();
    }

    static void WriteRun()
    {
        ProgressStore.SetInt(Keys.highScore, highScore);
        ProgressStore.SetInt(Keys.MaxFloor, MaxFloor);
        ProgressStore.SetInt(Keys.ScoreAmount, ScoreAmount);
        unsaved = false;
        unsavedFor = 0f;
    }

    public void gotoShop()
    {
        WriteBalanceAndRecord();
        SceneManager.LoadScene("Shop");
    }

    public void gotoMainMenu()
    {
        WriteBalanceAndRecord();
        SceneManager.LoadScene("MainMenu");
    }

    static void WriteBalanceAndRecord()
    {
        ProgressStore.SetInt(Keys.ScoreAmount, ScoreAmount);
        ProgressStore.SetInt(Keys.MaxFloor, MaxFloor);
    }
}
