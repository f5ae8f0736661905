/*
 * Checks how SheetShelves packs pages into square sheets and shares out the rows kept back at the
 * foot of the first sheet. Place finds room for a page, on a further sheet if need be, while
 * Reserve hands out pieces of the kept rows from the left. Each placed page changes the room left
 * for the next, so the expected spots depend on the order of calls and each test starts with its
 * own shelves. A SheetSpot reads as sheet, X, Y.
 */
using Clawhook.Desktop.Rendering;

namespace Clawhook.Desktop.Tests;

public class SheetShelvesTests
{
    const int Side = 4096, Reserved = 1024;

    /// <summary>The game's pages as they come, scene after scene, each batch tallest first.</summary>
    static readonly (int width, int height)[][] scenes =
    {
        new[] { (2048, 2048), (2048, 1024), (2048, 1024), (2048, 1024) },
        new[] { (2048, 2048), (2048, 1024), (1024, 1024), (1024, 1024) },
        new[] { (2048, 1024), (1024, 1024), (512, 256), (64, 64) },
    };

    [Fact]
    public void PagesNeverOverlapStayOnTheirSheetAndKeepOutOfTheReservedRows()
    {
        var shelves = new SheetShelves(Side, Reserved);
        var placed = new List<(SheetSpot spot, int width, int height)>();
        foreach (var scene in scenes)
            foreach (var (width, height) in scene)
            {
                Assert.True(shelves.Place(width, height, out var spot));
                Assert.InRange(spot.X, 0, Side - width);
                // Only sheet 0 gives up rows: its pages must end by 4096 - 1024 = 3072, while
                // those on later sheets may reach 4096.
                Assert.InRange(spot.Y, 0, (spot.Sheet == 0 ? Side - Reserved : Side) - height);
                // The comparisons are strict, so pages may share an edge: one ending at X 2048 and
                // one starting there do not overlap.
                foreach (var (other, w, h) in placed)
                    Assert.False(other.Sheet == spot.Sheet && other.X < spot.X + width && spot.X < other.X + w
                        && other.Y < spot.Y + height && spot.Y < other.Y + h, $"{spot} overlaps {other}");
                placed.Add((spot, width, height));
            }
        // Asked for only after all the pages are placed, so a page that had strayed into the kept
        // rows would have been caught above.
        Assert.True(shelves.Reserve(1024, out var glyphs));
        Assert.Equal(new SheetSpot(0, 0, Side - Reserved), glyphs);
    }

    [Fact]
    public void AScenesPagesShareASheetWhileTheyFitAndALaterPageFillsTheRoomLeft()
    {
        var shelves = new SheetShelves(Side, Reserved);
        // Two 2048 squares fill the first shelf; two 2048 x 1024 pages the second, down to the reserve.
        foreach (var (width, height) in new[] { (2048, 2048), (2048, 2048), (2048, 1024), (2048, 1024) })
            Assert.True(shelves.Place(width, height, out var spot) && spot.Sheet == 0);
        // The first sheet is full down to row 3072, so this page has to open the second.
        Assert.True(shelves.Place(1024, 1024, out var next));
        Assert.Equal(new SheetSpot(1, 0, 0), next);
        // A short page goes on the second sheet's shelf beside it, not below it.
        Assert.True(shelves.Place(512, 256, out var beside));
        Assert.Equal(new SheetSpot(1, 1024, 0), beside);
        Assert.Equal(2, shelves.SheetCount);
    }

    [Fact]
    public void ShorterPagesFillTheRoomBesideATallOneSoAWorldsPagesShareTheFirstSheet()
    {
        var shelves = new SheetShelves(Side, Reserved);
        // A world's page, three 2048 x 1024 pages (its tower, the cat, the canvas), the coins and the hooks.
        var pages = new[] { (2048, 2048), (2048, 1024), (2048, 1024), (2048, 1024), (1024, 1024), (512, 256) };
        var spots = pages.Select(p => shelves.Place(p.Item1, p.Item2, out var spot) ? spot : throw new InvalidOperationException()).ToList();
        Assert.All(spots, s => Assert.Equal(0, s.Sheet));
        // The second 2048 x 1024 page goes under the first, at X 2048 and Y 1024, because the 2048
        // square beside them leaves that much height free on the shelf.
        Assert.Equal(new SheetSpot(0, 2048, 1024), spots[2]);
        Assert.Equal(1, shelves.SheetCount);
    }

    [Fact]
    public void TheReservedRowsBesideTheKeptCornerTakePagesNarrowEnoughAndTheCornerStaysFree()
    {
        // The plain pictures and two faces keep 132 + 2 x 1024 pixels of the reserved rows.
        const int Corner = 2180;
        // With a corner width given, only the first 2180 pixels of the kept rows are held for
        // Reserve, and pages may use the rest. The five pages below fill 4096 x 3072 exactly,
        // which leaves that strip as the only room on the sheet.
        var shelves = new SheetShelves(Side, Reserved, Corner);
        foreach (var (width, height) in new[] { (2048, 2048), (2048, 1024), (2048, 1024), (2048, 1024), (2048, 1024) })
            Assert.True(shelves.Place(width, height, out var spot) && spot.Sheet == 0);

        Assert.True(shelves.Place(1024, 1024, out var coins));
        Assert.Equal(new SheetSpot(0, Corner, Side - Reserved), coins);
        Assert.True(shelves.Place(512, 256, out var hooks));
        Assert.Equal(new SheetSpot(0, Corner + 1024, Side - Reserved), hooks);
        // The coins end at 2180 + 1024 = 3204, leaving 892 pixels of width, too few for another
        // 1024 page.
        Assert.True(shelves.Place(1024, 1024, out var noRoomLeft));
        Assert.Equal(1, noRoomLeft.Sheet);

        Assert.True(shelves.Reserve(132, out var plain));
        Assert.True(shelves.Reserve(1024, out _));
        // The pieces start at 0, 132 and 1156, and the last ends at 2180, right where the coins
        // begin. One more would run into them, so it is refused.
        Assert.True(shelves.Reserve(1024, out var last));
        Assert.Equal((0, 1156), (plain.X, last.X));
        Assert.False(shelves.Reserve(1024, out _));
    }

    [Theory]
    [InlineData(Side + 1, 16)]
    [InlineData(16, Side + 1)]
    [InlineData(0, 16)]
    public void APageThatNoSheetHoldsIsNotPlaced(int width, int height)
    {
        var shelves = new SheetShelves(Side, Reserved);
        Assert.False(shelves.Place(width, height, out _));
        // A refused page must not leave an empty sheet behind.
        Assert.Equal(0, shelves.SheetCount);
    }

    [Fact]
    public void TheReservedRowsAreHandedOutLeftToRightUntilUsedUp()
    {
        var shelves = new SheetShelves(Side, Reserved);
        Assert.True(shelves.Reserve(132, out var plain));
        Assert.True(shelves.Reserve(1024, out var bold));
        Assert.True(shelves.Reserve(1024, out var regular));
        Assert.True(shelves.Reserve(1024, out var third));
        // Without a corner width the whole row can be reserved, but 132 + 3 x 1024 = 3204 is taken
        // and the 892 pixels left are too narrow.
        Assert.False(shelves.Reserve(1024, out _));
        Assert.Equal(new[] { 0, 132, 1156, 2180 }, new[] { plain.X, bold.X, regular.X, third.X });
        Assert.All(new[] { plain, bold, regular, third }, s => Assert.Equal((0, Side - Reserved), (s.Sheet, s.Y)));
    }
}
