/*
 * Checks the scale a panel aims at from plain numbers, then drives a list built by hand with ticks
 * of 0.02 seconds. List wires the canvas, the scroll view and SnapScroll; the tests move the
 * content themselves and read the outcome from its position and from SnapScroll's static fields,
 * which belong to no single list.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Menus;

public class SnappingListTests
{
    /// <summary>
    /// The rows fit 100 / distance held between 0.5 and 1, plus 0.2: at 150 that is 0.6667 + 0.2 =
    /// 0.8667, and from 200 on it stays at 0.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f)]
    [InlineData(50f, 1.2f)]
    [InlineData(100f, 1.2f)]
    [InlineData(150f, 0.8667f)]
    [InlineData(200f, 0.7f)]
    [InlineData(900f, 0.7f)]
    public void APanelAimsAtAScaleByItsDistanceFromRest(float distance, float target) =>
        Assert.Equal(target, SnappingList.ScaleTarget(distance, scaleOffset: 1f, panOffset: 100), 3);

    /// <summary>Three panels 100 wide with gaps of 100: rest positions 0, -200, -400.</summary>
    static (Runtime runtime, RectTransform content, ScrollRect view) List()
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings());
        runtime.RethrowExceptions = true;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>();
        var view = new GameObject("List");
        view.transform.SetParent(canvas.transform, false);
        view.AddComponent<RectTransform>().sizeDelta = new Vector2(1080, 600);
        var scroll = view.AddComponent<ScrollRect>();
        // Without bounds the view leaves the content wherever a test puts it, such as 150 or
        // -1000.
        scroll.movementType = MovementType.Unrestricted;
        var content = new GameObject("Content");
        content.transform.SetParent(view.transform, false);
        var rect = content.AddComponent<RectTransform>();
        scroll.content = rect;
        var snap = content.AddComponent<SnapScroll>();
        snap.panCount = 3;
        snap.panOffset = 100;
        snap.snapSpeed = 10f;
        snap.scaleOffset = 1f;
        snap.scaleSpeed = 10f;
        snap.scrollRect = scroll;
        snap.panTemplates = Enumerable.Range(0, 3).Select(i =>
        {
            var pan = new GameObject($"Pan{i}", template: true);
            pan.AddComponent<RectTransform>().sizeDelta = new Vector2(100, 100);
            return pan;
        }).ToArray();
        return (runtime, rect, scroll);
    }

    /// <summary>
    /// Rest positions lie 200 apart, so -100 and -300 are exact ties, which go to panels 0 and 1;
    /// -1000 lies past the last panel and still selects it.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0)]
    [InlineData(-100.5f, 1)]
    [InlineData(-300f, 1)]
    [InlineData(-1000f, 2)]
    public void TheNearestPanelIsSelectedAndOnATieTheLowerOne(float x, int selected)
    {
        var (runtime, content, _) = List();
        runtime.Tick(0.02f);
        SnapScroll.isScrolling = true;
        content.anchoredPosition = new Vector2(x, 0);
        runtime.Tick(0.02f);
        Assert.Equal(selected, SnapScroll.selectedPanID);
    }

    [Fact]
    public void PulledPastTheFirstPanelAndLetGoTheListStopsGlidingAndSettlesOnIt()
    {
        var (runtime, content, view) = List();
        runtime.Tick(0.02f);
        var snap = content.GetComponent<SnapScroll>()!;
        snap.Scrolling(true);
        Assert.True(view.inertia);
        content.anchoredPosition = new Vector2(150, 0);
        snap.Scrolling(false);
        view.velocity = new Vector2(300, 0);
        runtime.Tick(0.02f);
        Assert.False(view.inertia);
        // These 120 ticks give the list 2.4 seconds to settle from 150 to its rest at 0.
        for (int i = 0; i < 120; i++) runtime.Tick(0.02f);
        Assert.Equal(0, SnapScroll.selectedPanID);
        Assert.Equal(0f, content.anchoredPosition.X, 1);
    }
}
