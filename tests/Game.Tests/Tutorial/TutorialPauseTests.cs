/*
 * Plays the tutorial room with a TutorialManager added and checks that game time stops just after
 * three seconds, that the first sentence stays up through the pause, and that it gives way to the
 * second only once time runs again.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Tutorial;

public class TutorialPauseTests
{
    [Fact]
    public void ThreeSecondsInTheGamePausesAndTheDialogStandsStillUntilItResumes()
    {
        var room = new TutorialRoom("en");
        new GameObject("TutorialManager").AddComponent<TutorialManager>();

        room.PlayUntil(2.9f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Pause.Paused);

        room.PlayUntil(3.1f);
        Assert.InRange(Time.time, 3f, 3.05f);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Pause.Paused);

        // PlayUntil returns at once while the time scale is 0, so these paused frames are ticked
        // directly.
        for (int i = 0; i < 1200; i++) room.Runtime.Tick(1f / 60f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("en0", room.Label.text);

        // What the pause menu's resume does: the 3 s left of the first sentence run on from here.
        Time.timeScale = 1f;
        Pause.Paused = false;
        float resumed = Time.time;
        room.PlayUntil(resumed + 2.8f);
        Assert.Equal("en0", room.Label.text);
        room.PlayUntil(resumed + 3.3f);
        Assert.StartsWith("en1", room.Label.text);
        Assert.Equal(1f, Time.timeScale);
    }
}
