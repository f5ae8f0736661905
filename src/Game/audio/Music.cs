namespace Clawhook.Game;

/// <summary>
/// The one music player of the game, kept across scene switches: a track for each world and one for
/// each boss, chosen every frame by the active scene's name and the bosses' ready flags. A world's
/// track starts once when its world is entered and plays on across its levels; the menus are silent;
/// while a boss is ready its track replaces the world's, which starts again from the top afterwards.
/// Entries are addressed by index: 0..2 the world tracks, 3..5 the boss tracks.
/// </summary>
public sealed class Music : Behaviour
{
    /// <summary>Real seconds a track takes to rise or sink at a change: a track cut mid-wave clicks.</summary>
    const float TrackFade = 0.3f;

    const int EntryCount = 6;

    static readonly string[] MenuScenes = { "Shop", "MainMenu", "Map", "LevelChose" };
    static readonly string[] EndlessScenes = { "", "Scene1", "Scene2", "Scene3" };
    static readonly string[] TrackNames = { "world 1 track", "world 2 track", "world 3 track", "boss 1 track", "boss 2 track", "boss 3 track" };

    Scene m_Scene;
    string sceneName = "";

    /// <summary>The music group every entry plays through.</summary>
    public AudioMixerGroup? audioMixer;

    /// <summary>Scene data that nothing reads.</summary>
    public AudioSource? musicSource;

    bool PLevel1, PLevel2, PLevel3;
    bool boss1Spawn, boss2Spawn, boss3Spawn;

    public Sound[] sounds = Array.Empty<Sound>();

    public static Music? instance;

    public override void Awake()
    {
        if (!instance.IsMissing() && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        foreach (var s in sounds)
        {
            if (s is null) continue;
            var source = gameObject.AddComponent<AudioSource>();
            source.clip = s.clip;
            source.volume = s.volume;
            source.pitch = s.pitch;
            source.loop = s.loop;
            source.playOnAwake = false;
            source.fadeSeconds = TrackFade;
            source.outputAudioMixerGroup = audioMixer;
            source.soundName = s.name;
            s.source = source;
        }
        WarnOfMissingEntries();
    }

    /// <summary>Once: a track that is not there stays silent wherever it would play.</summary>
    void WarnOfMissingEntries()
    {
        var missing = new List<string>();
        for (int i = 0; i < EntryCount; i++)
            if (Entry(i) is null) missing.Add(TrackNames[i]);
        if (missing.Count > 0)
            Log.Warning($"Music on {gameObject.name}: no clip for the {string.Join(", ", missing)} (entries 0 to 5 are the three world and the three boss tracks); nothing plays there.");
    }

    /// <summary>Runs once, on the kept object: a play scene opened first starts its world's track.</summary>
    public override void Start()
    {
        m_Scene = SceneManager.GetActiveScene();
        sceneName = m_Scene.name;
        switch (WorldOf(sceneName))
        {
            case 1: PLevel1 = true; PLevel2 = PLevel3 = false; boss1Spawn = true; break;
            case 2: PLevel2 = true; PLevel1 = PLevel3 = false; boss2Spawn = true; break;
            case 3: PLevel3 = true; PLevel1 = PLevel2 = false; boss3Spawn = true; break;
        }
    }

    public override void Update()
    {
        m_Scene = SceneManager.GetActiveScene();
        sceneName = m_Scene.name;

        if (Array.IndexOf(MenuScenes, sceneName) >= 0)
        {
            for (int i = 0; i < EntryCount; i++) StopEntry(i);
            PLevel1 = PLevel2 = PLevel3 = true;
        }

        if (PLevel1 && WorldTrackPlaysIn(1, KnightPosition.Boss1Ready))
        {
            PlayOnly(0);
            PLevel1 = false;
            PLevel2 = PLevel3 = true;
            boss1Spawn = true;
        }
        if (PLevel2 && WorldTrackPlaysIn(2, PlayerFollow.Boss2Ready))
        {
            PlayOnly(1);
            PLevel2 = false;
            PLevel1 = PLevel3 = true;
            boss2Spawn = true;
        }
        if (PLevel3 && WorldTrackPlaysIn(3, BossHead.Boss3Ready))
        {
            PlayOnly(2);
            PLevel3 = false;
            PLevel1 = PLevel2 = true;
            boss3Spawn = true;
        }

        if (boss1Spawn && KnightPosition.Boss1Ready && IsBossScene(sceneName, 1))
        {
            StopEntry(0);
            PlayEntry(3);
            boss1Spawn = false;
            PLevel1 = true;
        }
        if (boss2Spawn && PlayerFollow.Boss2Ready && IsBossScene(sceneName, 2))
        {
            StopEntry(1);
            PlayEntry(4);
            boss2Spawn = false;
            PLevel2 = true;
        }
        if (boss3Spawn && BossHead.Boss3Ready && IsBossScene(sceneName, 3))
        {
            StopEntry(2);
            PlayEntry(5);
            boss3Spawn = false;
            PLevel3 = true;
        }

        DontDestroyOnLoad(gameObject);
    }

    /// <summary>The world's track belongs in its levels, and in its boss scenes while that boss is not ready.</summary>
    bool WorldTrackPlaysIn(int world, bool bossReady) =>
        WorldOf(sceneName) == world && (!IsBossScene(sceneName, world) || !bossReady);

    /// <summary>1..3 for a scene of that world (the tutorial is world 1's), 0 for any other scene.</summary>
    static int WorldOf(string scene)
    {
        if (scene == "Tutorial") return 1;
        for (int world = 1; world <= 3; world++)
            if (IsBossScene(scene, world) || LevelNumber(scene, world) is >= 1 and <= 9) return world;
        return 0;
    }

    /// <summary>The endless world and its tenth level, where the world's boss comes.</summary>
    static bool IsBossScene(string scene, int world) =>
        scene == EndlessScenes[world] || LevelNumber(scene, world) == 10;

    /// <summary>n of "S{world}Level{n}", 0 for any other name.</summary>
    static int LevelNumber(string scene, int world)
    {
        const string Level = "Level";
        if (scene.Length < 2 + Level.Length + 1 || scene[0] != 'S' || scene[1] != (char)('0' + world)) return 0;
        if (string.CompareOrdinal(scene, 2, Level, 0, Level.Length) != 0) return 0;
        return int.TryParse(scene.AsSpan(2 + Level.Length), System.Globalization.NumberStyles.None, null, out int n) ? n : 0;
    }

    void PlayOnly(int index)
    {
        for (int i = 0; i < EntryCount; i++)
            if (i != index) StopEntry(i);
        PlayEntry(index);
    }

    void PlayEntry(int index) => Entry(index)?.source?.Play();

    void StopEntry(int index) => Entry(index)?.source?.Stop();

    /// <summary>The entry at an index when it has a clip to play; null for one the scene data left out.</summary>
    Sound? Entry(int index) => index < sounds.Length && sounds[index] is { clip: not null } s ? s : null;
}
