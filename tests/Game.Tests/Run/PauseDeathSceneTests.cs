using Clawhook.Engine;
using Clawhook.Game.Tests.Tower;

namespace Clawhook.Game.Tests.Run;

/// <summary>
/// The trap showcase played as a player would leave it alone: the cat hops through the coins,
/// a trap gets it, the dead panel slides in, and its restart button brings a new run of the same
/// scene (nothing has been chosen since the store was new) with a living cat and the coins kept.
/// </summary>
public class PauseDeathSceneTests
{
    const int MostFrames = 60 * 60;

    [Fact]
    public void DieOnATrapSeeTheDeadPanelRestartAndPlayOnWithTheCoins()
    {
        var rt = GameContent.Play("HazardShowcase");
        var input = FrameInput.On(rt);
        var firstCat = GameObject.FindWithTag("Player")!;
        int frames = 0;
        while (!PlayerScript.dead && frames++ < MostFrames) rt.Tick();
        Assert.True(PlayerScript.dead, "no trap got the cat in a minute");
        int coins = Score.ScoreAmount;
        Assert.True(coins >= 3, $"the cat took {coins} of the three coins");   // a coin still in flight may count again

        var panel = rt.FindByPath("/PlayUI/DeadPanel")!;
        Assert.True(panel.activeSelf);
        Assert.False(rt.FindByPath("/PlayUI/PauseButton")!.activeSelf);
        float shownAt = panel.GetComponent<RectTransform>()!.anchoredPosition.Y;
        for (int i = 0; i < 40; i++) rt.Tick();
        Assert.Equal(shownAt - 1300f, panel.GetComponent<RectTransform>()!.anchoredPosition.Y, 2);
        Assert.True(panel.GetComponent<RectTransform>()!.canvasRect.yMax < Canvas.ReferenceHeight);
        Assert.Equal(coins, rt.Store.GetInt(Keys.ScoreAmount));
        Assert.False(firstCat.activeSelf);

        input.Next(s => s.Click("/PlayUI/DeadPanel/RestartButton"));
        rt.Tick();
        rt.Tick();

        Assert.Equal("HazardShowcase", SceneManager.GetActiveScene().name);
        var cat = GameObject.FindWithTag("Player");
        Assert.True(cat is { activeInHierarchy: true } && cat != firstCat);
        Assert.False(PlayerScript.dead);
        Assert.True(Score.ScoreAmount >= coins, "the balance was lost on restart");   // the new cat may stand on a coin at once
        Assert.Equal(Score.ScoreAmount - coins, Score.score);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(rt.FindByPath("/PlayUI/DeadPanel")!.activeSelf);
        Assert.True(rt.FindByPath("/PlayUI/PauseButton")!.activeSelf);
    }

    /// <summary>
    /// The endless world, its restart button clicked in the same frame as the back key or a focus
    /// loss: the new run must not start frozen with no menu. With the window still out of focus it
    /// starts paused behind its own menu, and resuming plays on.
    /// </summary>
    [Theory]
    [InlineData("pause", "/PlayUI/PauseMenu/Panel/RestartButton", "back")]
    [InlineData("die", "/PlayUI/DeadPanel/RestartButton", "back")]
    [InlineData("pause", "/PlayUI/PauseMenu/Panel/RestartButton", "blur")]
    [InlineData("die", "/PlayUI/DeadPanel/RestartButton", "blur")]
    public void RestartClickedInTheFrameOfABackKeyOrAFocusLossStartsARunThatCanBePlayed(string before, string button, string with)
    {
        var rt = GameContent.Play("Scene1");
        var input = FrameInput.On(rt);
        for (int i = 0; i < 10; i++) rt.Tick();
        if (before == "pause") input.Next(s => s.Click("/PlayUI/PauseButton"));
        else PlayerScript.dead = true;
        for (int i = 0; i < 10; i++) rt.Tick();
        var oldScreen = rt.FindByPath("/PlayUI")!;

        input.Next(s =>
        {
            s.Click(button);
            if (with == "back") s.SetKey(KeyCode.Escape, true);
        });
        if (with == "blur") rt.Host.focused = false;
        rt.Tick();
        input.Next(s => s.SetKey(KeyCode.Escape, false));
        rt.Tick();

        Assert.True(oldScreen.IsMissing(), "the restart did not load a new run");
        var pauseMenu = rt.FindByPath("/PlayUI/PauseMenu")!;
        if (with == "blur")
        {
            Assert.True(pauseMenu.activeSelf && Pause.Paused && Time.timeScale == 0f, "out of focus, the new run is not paused behind its menu");
            rt.Host.focused = true;
            input.Next(s => s.Click("/PlayUI/PauseMenu/Panel/ResumeButton"));
            rt.Tick();
        }
        Assert.False(pauseMenu.activeSelf);
        Assert.False(rt.FindByPath("/PlayUI/ExitMenu")!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Pause.Paused);
        float time = Time.time;
        for (int i = 0; i < 30; i++) rt.Tick();
        Assert.True(Time.time > time + 0.4f, "the new run stands still");
    }
}
