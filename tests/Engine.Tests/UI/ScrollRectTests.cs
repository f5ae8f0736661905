/*
 * Checks how scrolled content moves during a drag, after it, and when positioned by code. MakeList
 * builds the same horizontal list for each test, varying only the movement type. Drags go through
 * the fixture, one frame per step, and the tests then tick further frames to let the content glide
 * or spring back. The content's anchored X is the main result: 0 at the first edge and falling as
 * the list scrolls on.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.UI;

public class ScrollRectTests
{
    static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>A full-width view of 400 units' height over content three times as wide, its left edges flush.</summary>
    static ScrollRect MakeList(UiFixture ui, MovementType movement)
    {
        var view = ui.Widget("List", Centre, new Vector2(1080f, 400f));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.movementType = movement;
        var content = ui.Widget("Content", Vector2.Zero, new Vector2(3240f, 400f), view.transform).GetComponent<RectTransform>()!;
        // Anchor and pivot both sit at the left, so anchoredPosition.X is the distance between the
        // two left edges. With centred ones, 0 would mean centred content and the numbers below
        // would no longer hold.
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }

    [Fact]
    public void AFlungListSlowsDownEveryFrameAndComesToRest()
    {
        var ui = new UiFixture();
        var scroll = MakeList(ui, MovementType.Unrestricted);

        ui.Drag(Centre, Centre - new Vector2(300f, 0f), frames: 5);
        var speeds = new List<float> { MathF.Abs(scroll.velocity.X) };
        // The cap of 600 frames, ten seconds at 60 a second, ends the loop even if the list never
        // comes to rest.
        for (int i = 0; i < 600 && scroll.velocity != Vector2.Zero; i++)
        {
            ui.Frame();
            speeds.Add(MathF.Abs(scroll.velocity.X));
        }
        float restingAt = scroll.content!.anchoredPosition.X;
        // One more frame after rest shows that the position no longer creeps.
        ui.Frame();

        // Five moves of 60 units at 60 frames a second are about 3600 units/s, so the limit leaves
        // wide room for smoothing.
        Assert.True(speeds[0] > 1000f, $"a fling of 300 units in 5 frames leaves {speeds[0]} units/s");
        for (int i = 1; i < speeds.Count; i++) Assert.True(speeds[i] < speeds[i - 1], $"frame {i}: {speeds[i]} after {speeds[i - 1]}");
        Assert.Equal(0f, scroll.velocity.X);
        Assert.True(restingAt < -300f, $"the glide carried the list on past the drag, to {restingAt}");
        Assert.Equal(restingAt, scroll.content.anchoredPosition.X);
    }

    [Fact]
    public void WithoutInertiaTheListStopsWhereTheFingerLeftIt()
    {
        var ui = new UiFixture();
        var scroll = MakeList(ui, MovementType.Unrestricted);
        scroll.inertia = false;

        ui.Drag(Centre, Centre - new Vector2(300f, 0f), frames: 5);
        ui.Frame();

        // The full 300 units count: nothing of the drag is lost before scrolling starts.
        Assert.Equal(-300f, scroll.content!.anchoredPosition.X, 3);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void ContentPulledPastTheFirstEdgeEndsBackAtTheEdge(MovementType movement)
    {
        var ui = new UiFixture();
        var scroll = MakeList(ui, movement);

        ui.Press(Centre);
        ui.MoveTo(Centre + new Vector2(300f, 0f));
        // Read while the pointer is still down. An elastic list follows only part of the 300
        // units, a clamped one not at all.
        float pulled = scroll.content!.anchoredPosition.X;
        ui.Release(Centre + new Vector2(300f, 0f));
        // Two seconds of frames give the elastic list time to spring back.
        for (int i = 0; i < 120; i++) ui.Frame();

        if (movement == MovementType.Elastic) Assert.InRange(pulled, 1f, 299f);
        else Assert.Equal(0f, pulled);
        Assert.Equal(0f, scroll.content.anchoredPosition.X, 2);
        Assert.Equal(0f, scroll.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void TheNormalizedPositionRunsFromTheFirstEdgeToTheLast()
    {
        var ui = new UiFixture();
        var scroll = MakeList(ui, MovementType.Clamped);

        scroll.horizontalNormalizedPosition = 1f;
        // The last edge is the view's width minus the content's, 1080 - 3240 = -2160, and half of
        // the way is -1080.
        Assert.Equal(1080f - 3240f, scroll.content!.anchoredPosition.X, 2);
        scroll.horizontalNormalizedPosition = 0.5f;
        Assert.Equal(-1080f, scroll.content.anchoredPosition.X, 2);
    }
}
