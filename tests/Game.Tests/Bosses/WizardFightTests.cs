using Clawhook.Engine;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The wizard's level played from the content, with a scripted cat.</summary>
public class WizardFightTests
{
    /// <summary>
    /// The cat takes the coin under it, then walks to 3 units left of the mirror and waits there:
    /// the wizard creeps over it, its first beam falls from the stick into the mirror and the good
    /// laser ends it. The trophy is stored, the exit comes, and it leads on to world 3.
    /// </summary>
    /// <summary>The crystal of the stick from the wizard's middle, in x: where its beam falls.</summary>
    const float StickToTheRight = 2.95f;

    [Fact]
    public void AScriptedCatLetsTheWizardShootItselfAndLeavesThroughTheExit()
    {
        Log.Clear();
        var store = new MemoryStore();
        var runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Seed = 5, Store = store });
        runtime.RethrowExceptions = true;
        runtime.Scenes.LoadFirst("S2Level10");
        void Frames(int n) { for (int i = 0; i < n; i++) runtime.Tick(1f / 60f); }
        var cat = GameObject.FindWithTag("Player")!;

        Frames(10);
        Assert.True(PlayerFollow.Boss2Ready);
        var mirror = GameObject.FindWithTag("Mirror")!.transform.position;
        // The cat runs left and stops where the stick will be over the mirror.
        var body = cat.GetComponent<Rigidbody2D>()!;
        runtime.Input.SetKey(KeyCode.A, true);
        for (int i = 0; i < 300 && cat.transform.position.X > mirror.X - StickToTheRight; i++) Frames(1);
        runtime.Input.SetKey(KeyCode.A, false);
        body.velocity = Vector2.Zero;
        Assert.InRange(cat.transform.position.X, mirror.X - StickToTheRight - 0.5f, mirror.X - StickToTheRight + 0.1f);
        int frames = 0;
        while (!PlayerFollow.WizardDead && frames++ < 60 * 12) Frames(1);

        Assert.True(PlayerFollow.WizardDead);
        Assert.False(PlayerScript.dead);
        Assert.Equal(1, store.GetInt(Keys.Stick));
        Frames(60 * 3 + 5);
        Assert.Null(GameObject.FindWithTag("BossWizard"));
        Assert.False(PlayerFollow.Boss2Ready);
        var exit = GameObject.Find("WizardExit(Clone)")!;

        cat.transform.position = exit.transform.position - new Vector3(0f, 4f, 0f);
        body.velocity = new Vector2(0f, 14f);
        for (int i = 0; i < 240 && store.GetInt(Keys.UnlockedLevels) == 0; i++) Frames(1);
        Assert.Equal(20, store.GetInt(Keys.UnlockedLevels));
        Assert.Equal("S3Level1", store.GetString(Keys.LoadScene));
        Assert.False(PlayerScript.dead);
    }
}
