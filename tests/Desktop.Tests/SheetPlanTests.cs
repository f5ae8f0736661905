using Clawhook.Desktop.Rendering;
using Page = Clawhook.Desktop.Rendering.SheetPlan.Page;

namespace Clawhook.Desktop.Tests;

public class SheetPlanTests
{
    const int Side = 4096, Reserved = 1024;

    /// <summary>
    /// A play scene whose own pages take more than the first sheet has room for: its world, the cat,
    /// the canvas, the level plates, a boss's single mirror and the coins, by how many of its
    /// objects hold each; then the hooks and a trap page that only its templates hold.
    /// </summary>
    static readonly (string name, Page page)[] overflowing =
    {
        ("world", new(2048, 2048, 58)), ("cat", new(2048, 1024, 2)), ("canvas", new(2048, 1024, 25)),
        ("plates", new(2048, 1024, 3)), ("mirror", new(2048, 1024, 1)), ("coins", new(1024, 1024, 7)),
        ("hooks", new(512, 256, 0)), ("traps", new(2048, 1024, 0)),
    };

    [Fact]
    public void WhenAScenesPagesOverflowASheetTheMostUsedShareItAndOnlyTheLeastUsedGoesElsewhere()
    {
        var spots = Plan(new SheetShelves(Side, Reserved), overflowing);

        Assert.Equal(new[] { "world", "cat", "canvas", "plates", "coins", "hooks" }, OnSheet(spots, 0));
        Assert.Equal(new[] { "mirror", "traps" }, OnSheet(spots, 1));
        AssertApart(spots, overflowing);
    }

    [Fact]
    public void PagesThatAllFitGoTallestFirstOntoTheFirstSheetAndTheTemplatesPagesFillTheRoomLeft()
    {
        // A world's page, its tower, the cat, the canvas, the coins and the hooks share the first sheet.
        var fitting = new (string, Page)[]
        {
            ("hooks", new(512, 256, 0)), ("coins", new(1024, 1024, 3)), ("cat", new(2048, 1024, 1)),
            ("world", new(2048, 2048, 9)), ("tower", new(2048, 1024, 5)), ("canvas", new(2048, 1024, 4)),
        };
        var spots = Plan(new SheetShelves(Side, Reserved), fitting);

        var tallestFirst = new SheetShelves(Side, Reserved);
        foreach (var name in new[] { "world", "cat", "tower", "canvas", "coins", "hooks" })
        {
            var page = fitting.Single(p => p.Item1 == name).Item2;
            Assert.True(tallestFirst.Place(page.Width, page.Height, out var spot));
            Assert.Equal(spot, spots[name]);
        }
        Assert.All(spots.Values, s => Assert.Equal(0, s.Sheet));
    }

    [Fact]
    public void ASceneArrivingLaterSharesTheFirstSheetWithRoomForItsMostUsedPage()
    {
        var shelves = new SheetShelves(Side, Reserved);
        // The menus came first and left a 2048 x 1024 hole on the first sheet.
        foreach (var (w, h) in new[] { (2048, 2048), (2048, 1024), (2048, 1024), (2048, 1024) })
            shelves.Place(w, h, out _);
        var later = new (string, Page)[] { ("cat", new(2048, 1024, 2)), ("world", new(2048, 2048, 58)), ("coins", new(1024, 1024, 7)) };

        var spots = Plan(shelves, later);

        Assert.Equal(new[] { 1, 1, 1 }, new[] { spots["world"].Sheet, spots["coins"].Sheet, spots["cat"].Sheet });
    }

    static Dictionary<string, SheetSpot> Plan(SheetShelves shelves, (string name, Page page)[] pages)
    {
        var spots = SheetPlan.Place(shelves, pages.Select(p => p.page).ToList());
        return pages.Select((p, i) => (p.name, spot: spots[i] ?? throw new InvalidOperationException(p.name + " has no spot")))
            .ToDictionary(p => p.name, p => p.spot);
    }

    static string[] OnSheet(Dictionary<string, SheetSpot> spots, int sheet) =>
        spots.Where(s => s.Value.Sheet == sheet).Select(s => s.Key).ToArray();

    static void AssertApart(Dictionary<string, SheetSpot> spots, (string name, Page page)[] pages)
    {
        var size = pages.ToDictionary(p => p.name, p => p.page);
        foreach (var (a, sa) in spots)
            foreach (var (b, sb) in spots)
                Assert.False(a != b && sa.Sheet == sb.Sheet && sa.X < sb.X + size[b].Width && sb.X < sa.X + size[a].Width
                    && sa.Y < sb.Y + size[b].Height && sb.Y < sa.Y + size[a].Height, $"{a} at {sa} overlaps {b} at {sb}");
    }
}
