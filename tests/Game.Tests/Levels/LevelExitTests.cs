/*
 * Follows a level exit from its arrival, through the fade, to the scene switch or the refused
 * load. ExitTo sends a cat up into an exit, and the tests then run frames and watch the fade, the
 * active scene and two ProgressStore values: the highest unlocked level and the scene to restart.
 * The unlock and the scene name are expected only once the screen is fully black. The last two
 * tests cover how an exit appears, by itself and when the boss is beaten.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Levels;

public class LevelExitTests
{
    /// <summary>An exit to a scene of the content, with the cat sent up into it from just below.</summary>
    static (LevelRoom room, TriggerOnNextLevel exit, Rigidbody2D cat) ExitTo(string scene, int unlock)
    {
        var room = new LevelRoom();
        var exit = room.Place("LevelExit", new Vector3(0f, 40f, 0f));
        var trigger = exit.GetComponent<TriggerOnNextLevel>()!;
        trigger.levelName = scene;
        trigger.UnlockLevel = unlock;
        var (_, body) = LevelRoom.Cat(new Vector3(0f, 36f, 0f));
        // The cat starts 4 units below the exit's centre, a third of a second away at 12 units a
        // second if nothing slows it.
        body.velocity = new Vector2(0f, 12f);
        return (room, trigger, body);
    }

    /// <summary>
    /// The result is the larger of the stored and the new level: 0 and 1 rise to 2, 2 stays, and 7
    /// is not lowered to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 2, 7)]
    public void TheExitRecordsItsLevelAndOnlyEverRaisesTheUnlockedOne(int stored, int unlock, int after)
    {
        var (room, _, _) = ExitTo("HazardShowcase", unlock);
        ProgressStore.SetInt(Keys.UnlockedLevels, stored);
        // Starts with another scene's name, so the value read at the end must have been written by
        // the exit.
        ProgressStore.SetString(Keys.LoadScene, "S1Level1");

        Assert.True(room.FramesUntil(() => SceneManager.GetActiveScene().name == "HazardShowcase", 120));
        Assert.Equal(after, ProgressStore.GetInt(Keys.UnlockedLevels));
        Assert.Equal("HazardShowcase", ProgressStore.GetString(Keys.LoadScene));
    }

    [Fact]
    public void NothingIsWrittenOrLoadedBeforeTheFadeIsFullyBlack()
    {
        var (room, exit, _) = ExitTo("HazardShowcase", 3);
        room.Frames(20);
        Assert.True(exit.anim!.GetBool("Fade"), "the cat is in the exit, the screen should be darkening");

        // Hold the fade a hair below black: the exit keeps waiting.
        exit.anim.enabled = false;
        room.Fade.color = room.Fade.color.WithAlpha(0.999f);
        room.Frames(30);
        Assert.Equal("", ProgressStore.GetString(Keys.LoadScene));
        Assert.Equal(0, ProgressStore.GetInt(Keys.UnlockedLevels));

        room.Fade.color = room.Fade.color.WithAlpha(1f);
        // A single frame at full black must be enough for both the store writes and the switch.
        room.Frames(1);
        Assert.Equal("HazardShowcase", SceneManager.GetActiveScene().name);
        Assert.Equal(3, ProgressStore.GetInt(Keys.UnlockedLevels));
    }

    [Fact]
    public void AnExitArrivesWithAnExplosionAtItsPlaceAndALongShake()
    {
        var room = new LevelRoom();
        var explosion = room.Runtime.Assets.Templates.Get("Explosion");
        var exit = room.Place("LevelExit", new Vector3(4f, 40f, 0f));
        // The explosion has to be assigned before the first frame runs, as the exit creates it on
        // arriving.
        exit.GetComponent<TriggerOnNextLevel>()!.ExlodeGate = explosion;
        room.Frames(2);

        Assert.Equal(new Vector3(4f, 40f, 0f), GameObject.Find("Explosion(Clone)")!.transform.position);
        Assert.Equal("LongShake", room.CameraAnimator.currentStateName);
    }

    /// <summary>
    /// An exit to a scene that does not exist, or to none: the engine says why, the level goes on
    /// under a screen that clears again, the level reached stays unlocked and a restart still
    /// finds the scene that was played.
    /// </summary>
    [Theory]
    [InlineData("NoSuchLevel")]
    [InlineData("")]
    public void AnExitThatCannotLoadLiftsTheFadeAndKeepsTheSceneToRestart(string scene)
    {
        var (room, _, cat) = ExitTo(scene, 4);
        // Stands for the level being played; the refused load must leave this name in the store
        // for a restart.
        ProgressStore.SetString(Keys.LoadScene, "S1Level1");

        Assert.True(room.FramesUntil(() => room.Problems.Any(), 120), "the load was never asked for");
        Assert.Contains(room.Problems, l => l.Level == LogLevel.Error && l.Text.Contains($"Scene '{scene}' couldn't be loaded"));
        // The fade must reach an alpha of exactly 0 within 60 frames, one second, of the first
        // logged problem.
        Assert.True(room.FramesUntil(() => room.Fade.color.a == 0f, 60), "the screen stayed black");
        Assert.Equal(1f, Time.timeScale);
        // The unlock does not depend on the load: level 4 stays recorded although the scene was
        // refused.
        Assert.Equal(4, ProgressStore.GetInt(Keys.UnlockedLevels));
        Assert.Equal("S1Level1", ProgressStore.GetString(Keys.LoadScene));
        Assert.False(cat.IsMissing());
    }

    [Fact]
    public void TheExitDoorComesOnceAboveTheCameraWhenTheRobotIsBeaten()
    {
        var room = new LevelRoom();
        var spawner = new GameObject("ExitSpawner").AddComponent<SpawnExitDoor>();
        spawner.ExitDoor = room.Runtime.Assets.Templates.Get("LevelExit");
        room.Frames(30);
        Assert.Null(GameObject.Find("LevelExit(Clone)"));

        // The flag is static, so the spawner learns of the defeat without any boss in the room.
        BossHead.BossHeadisDead = true;
        room.Frames(30);
        // Gathers every match, since GameObject.Find returns a single object and would hide a
        // second door spawned during these 30 frames.
        var doors = room.Runtime.Objects.Where(o => o.name == "LevelExit(Clone)").ToArray();
        Assert.Single(doors);
        Assert.Equal(new Vector3(3.5f, 40f, 0f), doors[0].transform.position);
    }
}
