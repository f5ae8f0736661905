/*
 * Checks a line's point list, its world or local reading of those points, its width and colour
 * along the way, and what a copy shares with its template. The tests construct a Runtime without
 * keeping it, since construction makes it the current one, and then work on a LineRenderer
 * directly without ticking.
 */
namespace Clawhook.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void GrowingTheCountKeepsThePointsAndShrinkingForgetsTheRest()
    {
        new Runtime();
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(0, new Vector3(1f, 2f, 0f));
        line.SetPosition(1, new Vector3(3f, 4f, 0f));

        line.positionCount = 5;
        Assert.Equal(new Vector3(3f, 4f, 0f), line.GetPosition(1));
        Assert.Equal(Vector3.Zero, line.GetPosition(4));

        // Shrinking to 1 and growing back must not bring the old (3, 4, 0) into view again: a slot
        // that reappears reads as zero.
        line.positionCount = 1;
        line.positionCount = 2;
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        Assert.Equal(2, line.positions.Length);
    }

    /// <summary>
    /// Index 2 is the first one outside a count of 2. The call must report through the log instead
    /// of throwing or growing the line. The log is shared between tests, so it is cleared first, or
    /// an older error could satisfy the last assertion.
    /// </summary>
    [Fact]
    public void SettingAPointPastTheCountLogsAnErrorAndChangesNothing()
    {
        new Runtime();
        Log.Clear();
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(2, Vector3.One);
        Assert.Equal(2, line.positionCount);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("out of bounds"));
    }

    [Fact]
    public void LocalPointsFollowTheObject()
    {
        new Runtime();
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.positions = new[] { Vector3.Zero, new Vector3(1f, 0f, 0f) };
        line.transform.position = new Vector3(5f, 5f, 0f);
        line.transform.localScale = new Vector3(2f, 2f, 1f);

        // Points are in world space by default, so moving and scaling the object changes nothing
        // here. As a local point the same value is scaled and then shifted: 1 * 2 + 5 = 7.
        Assert.Equal(new Vector3(1f, 0f, 0f), line.WorldPoint(1));
        line.useWorldSpace = false;
        Assert.Equal(new Vector3(7f, 5f, 0f), line.WorldPoint(1));
    }

    /// <summary>
    /// Halfway along, the width is (0.2 + 0.6) / 2 = 0.4, and the multiplier of 0.5 brings it to
    /// 0.2.
    /// </summary>
    [Fact]
    public void WidthAndColourRunFromStartToEnd()
    {
        new Runtime();
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.startWidth = 0.2f;
        line.endWidth = 0.6f;
        line.widthMultiplier = 0.5f;
        line.startColor = Color.black;
        line.endColor = Color.white;
        Assert.Equal(0.2f, line.WidthAt(0.5f), 5);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), line.ColorAt(0.5f));
    }

    /// <summary>
    /// The tint and the point are set on the template before copying, and the copy is changed
    /// afterwards. A points array or material shared by the two would let the copy's edits show up
    /// in the template.
    /// </summary>
    [Fact]
    public void ACopiedLineOwnsItsPointsAndItsTint()
    {
        new Runtime();
        var template = new GameObject("Hook", template: true);
        var line = template.AddComponent<LineRenderer>();
        line.material.color = Color.red;
        line.SetPosition(0, Vector3.One);

        var copy = Behaviour.Instantiate(template).GetComponent<LineRenderer>()!;
        copy.SetPosition(0, Vector3.Zero);
        copy.material.color = Color.blue;

        Assert.Equal(Vector3.One, line.GetPosition(0));
        Assert.Equal(Color.red, line.material.color);
        Assert.NotSame(line.sharedMaterial, copy.sharedMaterial);
    }
}
