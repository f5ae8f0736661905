/*
 * Watches MovingBlock, Rotate and SnowFlakeFly from outside, through the movement of their
 * transforms, because the tests never read a heading directly. Wanderer builds one of them with a
 * known range and a speed factor of 1, and Headings turns each frame's displacement back into the
 * heading that caused it. The tests then compare successive headings, measure how far each kind
 * strays across and up, and follow the snowflake's tumbling.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>The three wanderers: a heading is kept while inside the range and drawn anew on every frame at or beyond it.</summary>
public class WandererTests
{
    const float Dt = 1f / 60f;

    /// <summary>A wanderer of the named kind at (2, 3), with its range; its speed factor is 1 so a frame's step is heading × frame time.</summary>
    static (Runtime rt, Transform self) Wanderer(string kind, float range)
    {
        var f = new HazardRoom();
        var obj = new GameObject(kind);
        obj.transform.position = new Vector3(2f, 3f, 0f);
        // Range and speed are set on the concrete type in each case. Any name other than the first
        // two yields a SnowFlakeFly.
        switch (kind)
        {
            case nameof(MovingBlock): var b = obj.AddComponent<MovingBlock>(); b.range = range; b.moveSpeed = 1f; break;
            case nameof(Rotate): var r = obj.AddComponent<Rotate>(); r.range = range; r.moveSpeed = 1f; break;
            default: var s = obj.AddComponent<SnowFlakeFly>(); s.range = range; s.moveSpeed = 1f; break;
        }
        return (f.Runtime, obj.transform);
    }

    /// <summary>The heading of each frame, read back in the object's own axes as they stood when it moved.</summary>
    static List<Vector3> Headings(Runtime rt, Transform self, int frames)
    {
        var headings = new List<Vector3>();
        for (int i = 0; i < frames; i++)
        {
            var before = self.position;
            // Taken before the tick, because a turning object moves along its axes as they stood
            // then. Measured in world space, a kept heading would seem to swing with the rotation
            // and look redrawn.
            var turn = Quaternion.Inverse(self.rotation);
            rt.Tick(Dt);
            // Dividing by the frame time undoes heading × Dt, so the result is the heading itself
            // only while moveSpeed is 1.
            headings.Add(Vector3.Transform(self.position - before, turn) / Dt);
        }
        return headings;
    }

    /// <summary>
    /// A range of 0 or −1 puts even an unmoved wanderer at or beyond its limit. Carrying it 30
    /// units away does the same for a range of 10, whereas 12 short steps from the start stay well
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(nameof(MovingBlock), 10f, 0f, false)]
    [InlineData(nameof(MovingBlock), 0f, 0f, true)]
    [InlineData(nameof(MovingBlock), -1f, 0f, true)]
    [InlineData(nameof(MovingBlock), 10f, 30f, true)]
    [InlineData(nameof(Rotate), 10f, 0f, false)]
    [InlineData(nameof(Rotate), 0f, 0f, true)]
    [InlineData(nameof(Rotate), 10f, 30f, true)]
    [InlineData(nameof(SnowFlakeFly), 10f, 0f, false)]
    [InlineData(nameof(SnowFlakeFly), 0f, 0f, true)]
    [InlineData(nameof(SnowFlakeFly), 10f, 30f, true)]
    public void AHeadingIsKeptInsideTheRangeAndRedrawnEveryFrameAtOrBeyondIt(string kind, float range, float carriedAway, bool redrawsEveryFrame)
    {
        var (rt, self) = Wanderer(kind, range);
        // This frame lets the wanderer start at (2, 3) before it is carried off, so the shift
        // counts as distance travelled and not as a new starting place.
        rt.Tick(Dt);
        self.position += new Vector3(carriedAway, 0f, 0f);

        var headings = Headings(rt, self, 12);

        for (int i = 1; i < headings.Count; i++)
        {
            bool same = Vector3.Distance(headings[i], headings[i - 1]) < 1e-3f;
            // Holds for each neighbouring pair: all equal when the heading is kept, all different
            // when it is redrawn. One lucky repeat among the redraws would fail.
            Assert.True(same != redrawsEveryFrame, $"frame {i}: {headings[i - 1]} then {headings[i]}");
        }
        // Each component of the block's heading may reach 4 either way, while the other two kinds
        // stay within 1.
        float widest = kind == nameof(MovingBlock) ? 4f : 1f;
        Assert.All(headings, h => Assert.True(MathF.Abs(h.X) <= widest + 1e-3f && MathF.Abs(h.Y) <= widest + 1e-3f && MathF.Abs(h.Z) < 1e-3f, $"{h}"));
    }

    [Theory]
    [InlineData(nameof(MovingBlock), false)]
    [InlineData(nameof(Rotate), true)]
    [InlineData(nameof(SnowFlakeFly), true)]
    public void OnlyTheBlockKeepsToItsRow(string kind, bool movesVertically)
    {
        // The small range of 1.5 forces redraws during the 600 frames, ten seconds, so the spread
        // does not hang on a single heading.
        var (rt, self) = Wanderer(kind, 1.5f);
        float lowest = 3f, highest = 3f, left = 2f, rightmost = 2f;
        for (int i = 0; i < 600; i++)
        {
            rt.Tick(Dt);
            var p = self.position;
            lowest = MathF.Min(lowest, p.Y); highest = MathF.Max(highest, p.Y);
            left = MathF.Min(left, p.X); rightmost = MathF.Max(rightmost, p.X);
        }

        Assert.True(rightmost - left > 0.5f, $"it hardly moved across: {left}..{rightmost}");
        // The block's row is compared exactly, with no tolerance, so the slightest vertical drift
        // fails.
        if (movesVertically) Assert.True(highest - lowest > 0.5f, $"it hardly moved up or down: {lowest}..{highest}");
        else Assert.Equal(0f, highest - lowest);
    }

    [Fact]
    public void TheSnowflakeTumblesTwoDegreesAboutItsOwnXThenYEveryFrameWhateverTheFrameTime()
    {
        var (rt, self) = Wanderer(nameof(SnowFlakeFly), 10f);
        // In this product the left turn comes first about the object's own axes, so swapping the
        // factors would describe Y then X.
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -2f * Mathf.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -2f * Mathf.Deg2Rad);
        var expected = Quaternion.Identity;
        // Three unequal frame times must each add the same two-degree step; a turn scaled by time
        // would drift away from the expected rotation.
        foreach (var dt in new[] { 1f / 60f, 1f / 20f, 1f / 120f })
        {
            rt.Tick(dt);
            expected = Quaternion.Normalize(expected * step);
            // The absolute value is needed because q and −q are the same rotation. The threshold
            // allows an error of about half a degree.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, self.rotation)) > 0.99999f, $"after a frame of {dt} s: {self.rotation}, not {expected}");
        }
    }
}
