using Clawhook.Desktop.Rendering;

namespace Clawhook.Desktop.Tests;

public class QuadRunsTests
{
    const float Width = 540f, Height = 960f;

    /// <summary>A quad of a page over a box, in pixels from the top-left.</summary>
    public sealed record Quad(string Page, float Left, float Top, float Right, float Bottom)
    {
        internal ScreenBox Box => new(Left, Top, Right, Bottom);
    }

    public static TheoryData<string, Quad[], int[][]> Cases => new()
    {
        {
            // Buttons down a menu: each label over its picture, the buttons apart.
            "image and label pairs apart",
            new[]
            {
                new Quad("ui", 10, 10, 200, 80), new Quad("glyphs", 20, 20, 190, 70),
                new Quad("ui", 10, 100, 200, 170), new Quad("glyphs", 20, 110, 190, 160),
                new Quad("ui", 10, 190, 200, 260), new Quad("glyphs", 20, 200, 190, 250),
            },
            new[] { new[] { 0, 2, 4 }, new[] { 1, 3, 5 } }
        },
        {
            // The second picture covers the first label: it may not go under it.
            "a picture over a label keeps its place",
            new[] { new Quad("ui", 10, 10, 200, 80), new Quad("glyphs", 20, 20, 190, 70), new Quad("ui", 100, 50, 300, 120) },
            new[] { new[] { 0 }, new[] { 1 }, new[] { 2 } }
        },
        {
            // The grid has cells of 67.5 x 120 pixels; the two overlap in one corner cell only.
            "quads that overlap across a cell corner keep their order",
            new[] { new Quad("ui", 400, 800, 450, 850), new Quad("glyphs", 60, 110, 70, 130), new Quad("ui", 68, 125, 200, 200) },
            new[] { new[] { 0 }, new[] { 1 }, new[] { 2 } }
        },
        {
            // The last quad is apart from the coin but lies over the wall drawn after its page's run.
            "a quad does not jump one it overlaps, however far back its page is",
            new[] { new Quad("cat", 0, 0, 50, 50), new Quad("coin", 400, 400, 450, 450), new Quad("wall", 100, 100, 300, 300), new Quad("cat", 250, 250, 280, 280) },
            new[] { new[] { 0 }, new[] { 1 }, new[] { 2 }, new[] { 3 } }
        },
        {
            "a quad jumps every run it misses back to its page's newest",
            new[]
            {
                new Quad("cat", 0, 0, 50, 50), new Quad("coin", 400, 400, 450, 450), new Quad("cat", 0, 500, 50, 550),
                new Quad("wall", 100, 100, 300, 300), new Quad("cat", 400, 800, 450, 850),
            },
            new[] { new[] { 0, 2, 4 }, new[] { 1 }, new[] { 3 } }
        },
        {
            // A quad that cannot be placed counts as covering the whole target.
            "a quad everywhere moves nowhere and nothing moves past it",
            new[] { new Quad("cat", 0, 0, 50, 50), new Quad("wall", float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity), new Quad("cat", 400, 800, 450, 850) },
            new[] { new[] { 0 }, new[] { 1 }, new[] { 2 } }
        },
        {
            // Off the target to the left and right: clamped into the grid's edge cells, still told apart by their boxes.
            "boxes reaching off the target are still compared",
            new[] { new Quad("cat", -300, 0, 10, 40), new Quad("wall", 0, 0, 30, 30), new Quad("cat", 500, 0, 900, 40) },
            new[] { new[] { 0, 2 }, new[] { 1 } }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void QuadsJoinTheirPagesRunOnlyPastQuadsTheyMiss(string story, Quad[] quads, int[][] expected)
    {
        var runs = new QuadRuns<string>(64);
        runs.Start(Width, Height);
        for (int i = 0; i < quads.Length; i++) Assert.Equal(i, runs.Add(quads[i].Page, quads[i].Box));

        Assert.True(expected.Length == runs.RunCount, $"{story}: {runs.RunCount} runs");
        for (int r = 0; r < runs.RunCount; r++)
        {
            var drawn = new List<int>();
            for (int q = runs.FirstOf(r); q >= 0; q = runs.Next(q)) drawn.Add(q);
            Assert.True(expected[r].SequenceEqual(drawn), $"{story}: run {r} draws {string.Join(",", drawn)}");
            Assert.All(drawn, q => Assert.Equal(quads[q].Page, runs.TextureOf(r)));
        }
    }

    [Fact]
    public void StartingAgainForgetsTheQuadsBefore()
    {
        var runs = new QuadRuns<string>(4);
        runs.Start(Width, Height);
        runs.Add("cat", new ScreenBox(0, 0, 50, 50));
        runs.Add("wall", new ScreenBox(0, 0, 50, 50));
        runs.Start(Width, Height);
        Assert.Equal(0, runs.Add("wall", new ScreenBox(0, 0, 50, 50)));
        Assert.Equal((1, 1), (runs.Count, runs.RunCount));
    }

    [Theory]
    [InlineData(10f, false)]  // far apart
    [InlineData(3f, true)]    // three pixels apart: inside both margins, may share a pixel once rounded
    [InlineData(0f, true)]    // touching edges
    public void BoxesRoundCornersWithAMarginSoNearQuadsCountAsTouching(float gap, bool overlaps)
    {
        var left = ScreenBox.Round(new Vector2[] { new(0, 0), new(40, 0), new(40, 40), new(0, 40) });
        var right = ScreenBox.Round(new Vector2[] { new(40 + gap, 10), new(80 + gap, 10), new(80 + gap, 30), new(40 + gap, 30) });
        Assert.Equal(overlaps, left.Overlaps(right));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void CornersThatAreNotNumbersCoverEverything(float bad)
    {
        var box = ScreenBox.Round(new Vector2[] { new(0, 0), new(bad, 0), new(40, 40), new(0, 40) });
        Assert.Equal(ScreenBox.Everywhere, box);
        Assert.False(box.IsOutside(Width, Height));
    }

    [Theory]
    [InlineData(-60f, -50f, false)] // above the top edge, margin and all
    [InlineData(-60f, 1f, true)]    // reaches one pixel in
    [InlineData(960f, 1000f, false)]
    public void OnlyBoxesWhollyOffTheTargetAreOutside(float top, float bottom, bool shows)
    {
        var box = new ScreenBox(10f, top, 50f, bottom);
        Assert.Equal(!shows, box.IsOutside(Width, Height));
    }
}
