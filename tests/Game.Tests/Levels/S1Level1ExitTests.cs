using Clawhook.Engine;

namespace Clawhook.Game.Tests.Levels;

/// <summary>The way out of the first level, played from the content.</summary>
public class S1Level1ExitTests
{
    /// <summary>
    /// A cat that reaches the exit under the keep's roof darkens the screen to black, unlocks the
    /// second level, records it as the one to play and is taken there.
    /// </summary>
    [Fact]
    public void TheCatAtTheTopFadesOutAndLevelTwoIsUnlockedAndLoaded()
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
        while (SceneManager.GetActiveScene().name == "S1Level1" && frames++ < 240)
        {
            darkest = MathF.Max(darkest, fade.color.a);
            Frames(1);
        }

        Assert.Equal(1f, darkest);
        Assert.Equal("S1Level2", SceneManager.GetActiveScene().name);
        Assert.Equal(1, ProgressStore.GetInt(Keys.UnlockedLevels));
        Assert.Equal("S1Level2", ProgressStore.GetString(Keys.LoadScene));
        Frames(30);
        Assert.Equal(0f, GameObject.FindWithTag("Image")!.GetComponent<Image>()!.color.a);
        Assert.Equal(1f, Time.timeScale);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
