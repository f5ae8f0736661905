using Clawhook.Engine;

namespace Clawhook.Game.Tests.Levels;

/// <summary>The way out of the first level, played from the content.</summary>
public class S1Level1ExitTests
{
    /// <summary>
    /// A cat that reaches the exit under the keep's roof darkens the screen to black and asks for
    /// the second level with it unlocked. That level is not in the game yet: the engine says so,
    /// the fade lifts, the level runs on and a restart still plays level 1.
    /// </summary>
    [Fact]
    public void TheCatAtTheTopFadesOutAndLevelTwoIsAskedForAndUnlocked()
    {
        var runtime = GameContent.Play("S1Level1");
        ProgressStore.SetString(Keys.LoadScene, "S1Level1");
        ProgressStore.SetInt(Keys.UnlockedLevels, 0);
        var exit = GameObject.Find("Exit")!;
        var cat = GameObject.FindWithTag("Player")!;
        var body = cat.GetComponent<Rigidbody2D>()!;
        var fade = GameObject.FindWithTag("Image")!.GetComponent<Image>()!;
        void Frames(int n) { for (int i = 0; i < n; i++) runtime.Tick(1f / 60f); }
        Frames(5);

        cat.transform.position = exit.transform.position - new Vector3(0f, 5f, 0f);
        body.velocity = new Vector2(0f, 14f);
        float darkest = 0f;
        int frames = 0;
        while (!Log.Lines.Any(l => l.Level == LogLevel.Error) && frames++ < 240)
        {
            Frames(1);
            darkest = MathF.Max(darkest, fade.color.a);
        }

        Assert.Equal(1f, darkest);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Scene 'S1Level2' couldn't be loaded"));
        Assert.Equal(1, ProgressStore.GetInt(Keys.UnlockedLevels));
        Assert.Equal("S1Level2", ProgressStore.GetString(Keys.LoadScene));

        Frames(60);
        Assert.Equal("S1Level1", ProgressStore.GetString(Keys.LoadScene));
        Assert.Equal(0f, fade.color.a);
        Assert.Equal("S1Level1", SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
        float y = cat.transform.position.Y;
        Frames(30);
        Assert.NotEqual(y, cat.transform.position.Y);
        Assert.Single(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
