using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The knight's level played from the content, with a scripted cat.</summary>
public class KnightFightTests
{
    sealed class Fight
    {
        public readonly Runtime Runtime;
        public readonly GameObject Cat;
        public readonly Rigidbody2D Body;
        public KnightHitCounter Knight = null!;

        public Fight(IProgressStore store)
        {
            Log.Clear();
            Runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Seed = 3, Store = store });
            Runtime.RethrowExceptions = true;
            Runtime.Scenes.LoadFirst("S1Level10");
            Cat = GameObject.FindWithTag("Player")!;
            Body = Cat.GetComponent<Rigidbody2D>()!;
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Runtime.Tick(1f / 60f);
        }

        /// <summary>The cat's coin lies under it: the knight is there within the first frames.</summary>
        public void KnightComes()
        {
            Frames(10);
            Knight = Behaviour.FindObjectOfType<KnightHitCounter>()!;
            Assert.NotNull(Knight);
        }

        bool EdgesSheathed => !Knight.transform.Find("Sword")!.gameObject.activeSelf && !Knight.transform.Find("Beam")!.gameObject.activeSelf;

        /// <summary>
        /// Waits until neither the sword's edge nor the beam is out, then puts the cat against the
        /// knight's legs (after the first hit a saw hangs where the knight's helmet climbs to).
        /// </summary>
        public void Strike()
        {
            int hp = Knight.BossHp;
            for (int attempt = 0; attempt < 10 && Knight.BossHp == hp; attempt++)
            {
                for (int i = 0; i < 600 && !EdgesSheathed; i++) Park();
                Body.constraints = RigidbodyConstraints2D.FreezeRotation;
                Cat.transform.position = Knight.transform.position + new Vector3(0f, -2.5f, 0f);
                Body.velocity = Vector2.Zero;
                for (int i = 0; i < 3 && Knight.BossHp == hp; i++) Frames(1);
                if (Knight.BossHp == hp) Park();
            }
            Assert.Equal(hp - 1, Knight.BossHp);
        }

        /// <summary>Holds the cat high on the side away from the knight, out of the beam's reach and over the sword, between the saws.</summary>
        public void Park()
        {
            float side = Knight.IsMissing() || Knight.transform.position.X < 0f ? 9.5f : -9.5f;
            Body.constraints = RigidbodyConstraints2D.FreezeAll;
            Cat.transform.position = new Vector3(side, 12f, 0f);
            Frames(1);
        }
    }

    /// <summary>
    /// Three touches of the knight's body beat it: the trophy is stored, the arena opens, the camera
    /// climbs after the cat again, and the exit above leads on to world 2 with its first level unlocked.
    /// </summary>
    [Fact]
    public void AScriptedCatBeatsTheKnightAndLeavesThroughTheExit()
    {
        var store = new MemoryStore();
        var f = new Fight(store);
        f.KnightComes();
        Assert.True(KnightPosition.Boss1Ready);
        float heldAt = Camera.main!.transform.position.Y;

        for (int hit = 0; hit < 3; hit++)
        {
            f.Strike();
            for (int i = 0; i < 90; i++) f.Park();
            Assert.False(PlayerScript.dead);
            if (hit < 2) Assert.Equal(heldAt, Camera.main!.transform.position.Y, 3);   // held while the knight lives
        }
        Assert.True(KnightHitCounter.KnightDead);
        Assert.Equal(1, store.GetInt(Keys.Cloak));
        for (int i = 0; i < 200; i++) f.Park();
        Assert.Null(GameObject.Find("KnightBoss(Clone)"));
        Assert.Null(GameObject.Find("KnightArenaTop(Clone)"));
        Assert.False(KnightPosition.StopCamera || KnightPosition.Boss1Ready);

        var exit = GameObject.Find("Exit")!;
        f.Body.constraints = RigidbodyConstraints2D.FreezeRotation;
        f.Cat.transform.position = exit.transform.position - new Vector3(0f, 5f, 0f);
        f.Body.velocity = new Vector2(0f, 14f);
        float highest = heldAt;
        for (int i = 0; i < 240 && store.GetInt(Keys.UnlockedLevels) == 0; i++)
        {
            f.Frames(1);
            if (SceneManager.GetActiveScene().name == "S1Level10" && Camera.main is { } camera) highest = MathF.Max(highest, camera.transform.position.Y);
        }
        Assert.True(highest > heldAt + 10f, "the camera stayed where the knight held it");
        Assert.Equal(10, store.GetInt(Keys.UnlockedLevels));
        Assert.Equal("S2Level1", store.GetString(Keys.LoadScene));
        Assert.Equal(1, store.GetInt(Keys.Cloak));
        Assert.False(PlayerScript.dead);
    }

    /// <summary>The last hit and the cat's death in one frame: the knight still dies, the arena still opens, the dead panel shows, nothing hangs.</summary>
    [Fact]
    public void TheKnightBeatenInTheFrameTheCatDiesLeavesOneClearEnd()
    {
        var f = new Fight(new MemoryStore());
        f.KnightComes();
        f.Knight.BossHp = 1;
        f.Strike();
        PlayerScript.dead = true;
        f.Frames(1);
        f.Frames(60 * 4);

        Assert.Null(GameObject.Find("KnightBoss(Clone)"));
        Assert.Null(GameObject.Find("KnightArenaBottom(Clone)"));
        Assert.False(KnightPosition.StopCamera || KnightPosition.Boss1Ready);
        Assert.True(GameObject.Find("/PlayUI/DeadPanel")!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
