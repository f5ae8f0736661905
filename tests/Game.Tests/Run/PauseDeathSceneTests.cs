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
}
