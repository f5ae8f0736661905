/*
 * Checks which music track is heard as scenes and boss flags change, using a generated scene
 * source instead of the game's content. Start builds a runtime whose scenes each hold a new Music
 * with up to six silent clips; the tests then switch scenes, set the static boss flags and let
 * frames run. Playing reads what sounds now, while rt.Audio.Played keeps the order of starts, so a
 * restarted track shows up even when the same name is heard. The flags and Music.instance are
 * static, so each test must begin with Start.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Audio;

public class MusicTests
{
    /// <summary>
    /// The order matters: the fade test reads World1 at index 0 and Boss1 at index 3, and
    /// Take(entries) cuts from the end, so 4 entries leave out Boss2 and Boss3.
    /// </summary>
    static readonly string[] Tracks = { "World1", "World2", "World3", "Boss1", "Boss2", "Boss3" };

    /// <summary>Any scene name is a scene, and each places its own copy of the music player, as the content does.</summary>
    sealed class AnyScene(int entries) : ISceneSource
    {
        public IReadOnlyList<string> SceneNames { get; } = new[] { "MainMenu" };
        public bool Exists(string name) => true;
        public IPreparedScene Prepare(string name) => new Built(entries);

        sealed class Built(int entries) : IPreparedScene
        {
            /// <summary>
            /// Each clip holds 22050 * 30 samples at 22050 a second, so 30 seconds, and loops. A
            /// track that falls silent in these tests was therefore stopped and did not run out.
            /// </summary>
            public void Build(Runtime runtime) => new GameObject("Music").AddComponent(new Music
            {
                sounds = Tracks.Take(entries).Select(n => new Sound { name = n, clip = AudioClip.Create(n, 22050 * 30, 1, 22050), loop = true }).ToArray(),
            });
        }
    }

    static Runtime Start(string scene, int entries = 6)
    {
        // The tests count warnings, so lines left by an earlier test must go first. The static
        // values are reset before the runtime exists, so that the first scene already starts from
        // clean flags.
        Log.Clear();
        Boot.ResetClassWideValues();
        var rt = new Runtime(new AnyScene(entries)) { RethrowExceptions = true };
        rt.Scenes.LoadFirst(scene);
        return rt;
    }

    /// <summary>Half a second: any fade between tracks is over.</summary>
    static void Settle(Runtime rt)
    {
        for (int i = 0; i < 30; i++) rt.Tick();
    }

    /// <summary>The switch comes at the end of this frame, which still runs in the old scene.</summary>
    static void SwitchTo(Runtime rt, string scene)
    {
        SceneManager.LoadScene(scene);
        rt.Tick();
    }

    /// <summary>
    /// Names the tracks sounding now, or "-" for none. Two at once would give "World1+Boss1", so
    /// call it after Settle, when a fading track no longer counts.
    /// </summary>
    static string Playing()
    {
        var playing = Music.instance!.sounds.Where(s => s.source!.isPlaying).Select(s => s.name).ToList();
        return playing.Count == 0 ? "-" : string.Join("+", playing);
    }

    /// <summary>
    /// A walk through scenes, "+n" marking that boss n is ready during that step: the track heard
    /// after each step, and every track start in order (a track that plays on is not started again).
    /// </summary>
    [Theory]
    [InlineData("MainMenu, Scene2, S2Level3", "-, World2, World2", "World2")]
    [InlineData("Shop, Map, LevelChose", "-, -, -", "")]
    [InlineData("S1Level9, S2Level1, S3Level4, Scene1", "World1, World2, World3, World1", "World1 World2 World3 World1")]
    [InlineData("Tutorial, S1Level1, Map, S1Level2", "World1, World1, -, World1", "World1 World1")]
    [InlineData("S1Level10, S1Level10+1, S1Level10", "World1, Boss1, World1", "World1 Boss1 World1")]
    [InlineData("Scene2, Scene2+2, Map, Scene2", "World2, Boss2, -, World2", "World2 Boss2 World2")]
    [InlineData("S3Level10, S3Level10+3, S1Level1+3", "World3, Boss3, World1", "World3 Boss3 World1")]
    [InlineData("Scene3+3, Scene3", "Boss3, World3", "Boss3 World3")]
    [InlineData("Scene1+2, S1Level5+1, Scene1+3", "World1, World1, World1", "World1")]
    public void TheTrackFollowsTheSceneAndTheBossReadyFlags(string route, string heard, string started)
    {
        var steps = route.Split(", ");
        Runtime? rt = null;
        var after = new List<string>();
        foreach (var step in steps)
        {
            var parts = step.Split('+');
            // A step that names the active scene loads nothing: "S1Level10, S1Level10+1" stays in
            // the scene and only raises the flag of boss 1. This tells a change of flag apart from
            // a change of scene.
            if (rt is null) rt = Start(parts[0]);
            else if (SceneManager.GetActiveScene().name != parts[0]) SwitchTo(rt, parts[0]);
            // The flags as the new scene has them from its first frame on.
            int boss = parts.Length > 1 ? int.Parse(parts[1]) : 0;
            // All three flags are written at every step, so a step without "+n" also lowers the
            // flag of the step before. In "S3Level10+3, S1Level1+3" flag 3 stays up, yet World1 is
            // expected, since a boss flag counts only in its own world.
            KnightPosition.Boss1Ready = boss == 1;
            PlayerFollow.Boss2Ready = boss == 2;
            BossHead.Boss3Ready = boss == 3;
            Settle(rt);
            after.Add(Playing());
        }

        Assert.Equal(heard, string.Join(", ", after));
        Assert.Equal(started, string.Join(" ", rt!.Audio.Played.Select(p => p.name)));
        // Every scene loaded brought its own player, so exactly one living Music object means the
        // extra ones removed themselves.
        Assert.Single(rt.Objects, o => o.GetComponent<Music>() is not null && !o.IsMissing());
        Assert.DoesNotContain(Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ATrackChangeFadesTheOldTrackOutAndTheNewOneIn()
    {
        var rt = Start("S1Level10");
        Settle(rt);
        var world = Music.instance!.sounds[0].source!;
        var boss = Music.instance.sounds[3].source!;

        KnightPosition.Boss1Ready = true;
        // One frame only: both tracks must still sound in the middle of the fade, which Settle
        // would have run past.
        rt.Tick();

        Assert.True(world.isPlaying, "the world track sinks before it ends");
        Assert.True(boss.isPlaying);
        Assert.True(world.fadeSeconds > 0f && boss.fadeSeconds > 0f);
    }

    [Fact]
    public void MissingEntriesPlayNothingAndWarnOnceAcrossScenes()
    {
        // Four entries reach up to Boss1, so the tracks of bosses 2 and 3 are missing while the
        // three world tracks exist.
        var rt = Start("Scene3", entries: 4);
        Settle(rt);
        BossHead.Boss3Ready = true;
        Settle(rt);
        string duringBoss3 = Playing();
        SwitchTo(rt, "S2Level1");
        // Lowered after the switch, so that World2 can be heard in world 2 before the second
        // missing boss track is asked for.
        BossHead.Boss3Ready = false;
        Settle(rt);
        SwitchTo(rt, "S2Level10");
        PlayerFollow.Boss2Ready = true;
        Settle(rt);

        Assert.Equal("-", duringBoss3);
        Assert.Equal("-", Playing());
        Assert.Equal("World3 World2", string.Join(" ", rt.Audio.Played.Select(p => p.name)));
        // Three scenes with three short tables were loaded, yet one warning must name both missing
        // tracks.
        var warning = Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("boss 2 track, boss 3 track", warning.Text);
    }
}
