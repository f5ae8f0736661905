using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tutorial;

public class PontingHandTests
{
    /// <summary>In an empty scene (the tutorial behaviours do not ask its name): a hand at the origin pointing at a marker 5 units away, at (3, 4).</summary>
    static (PontingHand hand, GameObject marker) HandAndMarker()
    {
        RunFixture.Start("Scene1");
        var marker = new GameObject("Point");
        marker.transform.position = new Vector3(3f, 4f, 0f);
        var hand = new GameObject("Hand").AddComponent<PontingHand>();
        hand.target = marker.transform;
        return (hand, marker);
    }

    static float AngleZ(Transform t) => 2f * MathF.Atan2(t.rotation.Z, t.rotation.W) * Mathf.Rad2Deg;

    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 20f, 1f)]
    [InlineData(1f / 60f, 0f)]
    public void TheHandCreepsAndTurnsAFixedShareEachFrameAlsoWhilePaused(float frameTime, float timeScale)
    {
        var (hand, _) = HandAndMarker();
        Time.timeScale = timeScale;

        Runtime.Current.Tick(frameTime);
        Assert.Equal(0.03f, hand.transform.position.X, 4);
        Assert.Equal(0.04f, hand.transform.position.Y, 4);
        // A twentieth of the way round to atan2(4, 3) = 53.13°.
        Assert.Equal(53.13f * 0.05f, AngleZ(hand.transform), 1);

        for (int i = 1; i < 10; i++) Runtime.Current.Tick(frameTime);
        Assert.Equal(0.3f, hand.transform.position.X, 3);
        Assert.Equal(0.4f, hand.transform.position.Y, 3);
    }

    [Fact]
    public void TheHandComesToRestOnTheMarkerAndFollowsItWhenItMoves()
    {
        var (hand, marker) = HandAndMarker();

        RunFixture.Frames(Runtime.Current, 101);
        Assert.Equal(new Vector3(3f, 4f, 0f), hand.transform.position);

        marker.transform.position = new Vector3(3f, -1f, 0f);
        RunFixture.Frames(Runtime.Current, 99);
        Assert.Equal(-0.95f, hand.transform.position.Y, 3);
        // On its way straight down it has turned nearly all the way to point down.
        Assert.InRange(AngleZ(hand.transform), -90f, -85f);
        RunFixture.Frames(Runtime.Current, 2);
        Assert.Equal(new Vector3(3f, -1f, 0f), hand.transform.position);
    }
}
