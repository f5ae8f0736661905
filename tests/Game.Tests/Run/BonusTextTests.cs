/*
 * Follows a ClickObj bonus through its life: StartMotion writes the number and moves it to its
 * parent's origin, each frame then drifts it, and StopMotion ends the drift.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

public class BonusTextTests
{
    [Fact]
    public void TheBonusStartsAtItsParentShowsTheNumberAndDriftsAlongItsOwnUpUntilStopped()
    {
        var rt = RunFixture.Start("Scene1");
        var parent = new GameObject("Canvas");
        var bonus = new GameObject("Bonus");
        bonus.transform.SetParent(parent.transform);
        // Starts off the origin so that the jump to the parent can be seen, and turned so that a
        // drift along the parent's up would show in Y.
        bonus.transform.localPosition = new Vector3(3f, 4f, 0f);
        bonus.transform.localRotation = Motion.AngleAxisZ(90f);
        var label = bonus.AddComponent<Text>();
        var click = bonus.AddComponent<ClickObj>();
        rt.Tick();

        click.StartMotion(35);
        Assert.Equal(1, RunFixture.Count("Hello"));
        Assert.Equal("35", label.text);
        Assert.Equal(Vector3.Zero, bonus.transform.localPosition);

        rt.Frames(60);
        // Turned a quarter to the left, its own up points along world −x: 3 units a second.
        Assert.Equal(-3f, bonus.transform.localPosition.X, 3);
        Assert.Equal(0f, bonus.transform.localPosition.Y, 3);

        click.StopMotion();
        // Half a second more would add another −1.5 if the motion were still running.
        rt.Frames(30);
        Assert.Equal(-3f, bonus.transform.localPosition.X, 3);
    }
}
