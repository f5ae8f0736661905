using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

public class DeadPanelAnimTests
{
    const float Dt = 1f / 60f;

    /// <summary>The panel sits hidden while the scene starts and is moved before it is shown: the slide starts from where it is shown.</summary>
    [Fact]
    public void TheSlideEndsThirteenHundredUnitsBelowWhereThePanelStoodWhenFirstShown()
    {
        RunFixture.Start();
        var panel = new GameObject("DeadPanel");
        panel.transform.localPosition = new Vector3(0f, 500f, 0f);
        panel.AddComponent<DeadPanelAnim>();
        panel.SetActive(false);
        Runtime.Current.Frames(10);
        panel.transform.localPosition = new Vector3(20f, 900f, 4f);

        panel.SetActive(true);
        Runtime.Current.Frames(31);
        float afterThirtyOne = panel.transform.localPosition.Y;
        Runtime.Current.Frames(1);

        // 2500 units a second: 31 frames cover 1291.7 of the 1300, the 32nd arrives.
        Assert.Equal(900f - 31 * 2500f * Dt, afterThirtyOne, 1);
        Assert.Equal(new Vector3(20f, -400f, 4f), panel.transform.localPosition);
        Runtime.Current.Frames(30);
        Assert.Equal(new Vector3(20f, -400f, 4f), panel.transform.localPosition);
    }
}
