namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Where a scene's new pages go on the sheets. The pages its own objects hold are drawn together
/// every frame: as many of them as fit share one sheet, chosen the most used first, so the sprites
/// drawn most stay in one draw call when the scene holds more than a sheet takes. The rest of them,
/// then the pages only its templates hold, fill whatever room is left. Each group goes tallest
/// first, so the shorter pages fill the room beside the tall ones.
/// </summary>
internal static class SheetPlan
{
    /// <summary>A page's size in pixels and how much the scene draws it: 0 when only its templates hold it.</summary>
    public readonly record struct Page(int Width, int Height, int Use);

    /// <summary>The spots of the pages, in their order; null for one that no sheet holds.</summary>
    public static SheetSpot?[] Place(SheetShelves shelves, IReadOnlyList<Page> pages)
    {
        var spots = new SheetSpot?[pages.Count];
        var shared = Shared(shelves, pages);
        foreach (int i in Tallest(pages, shared.Pages))
            spots[i] = shelves.PlaceOn(shared.Sheet, pages[i].Width, pages[i].Height, out var spot) ? spot : null;
        var rest = Enumerable.Range(0, pages.Count).Except(shared.Pages).OrderByDescending(i => pages[i].Use > 0)
            .ThenByDescending(i => pages[i].Height).ThenByDescending(i => pages[i].Width).ThenBy(i => i);
        foreach (int i in rest)
            spots[i] = shelves.Place(pages[i].Width, pages[i].Height, out var spot) ? spot : null;
        return spots;
    }

    /// <summary>
    /// The drawn pages that go on one sheet, the most used first while they fit beside it, and that
    /// sheet: the first with room for the most used.
    /// </summary>
    static (int Sheet, List<int> Pages) Shared(SheetShelves shelves, IReadOnlyList<Page> pages)
    {
        var chosen = new List<int>();
        var byUse = Enumerable.Range(0, pages.Count).Where(i => pages[i].Use > 0).OrderByDescending(i => pages[i].Use).ToList();
        int? sheet = null;
        foreach (int i in byUse)
        {
            sheet ??= shelves.FirstWithRoom(pages[i].Width, pages[i].Height);
            if (sheet is not int s) continue;
            chosen.Add(i);
            if (!shelves.AllFit(s, Tallest(pages, chosen).Select(c => (pages[c].Width, pages[c].Height)))) chosen.Remove(i);
        }
        return (sheet ?? 0, chosen);
    }

    /// <summary>Those pages tallest first, the wider first among equals, else in their order.</summary>
    static IEnumerable<int> Tallest(IReadOnlyList<Page> pages, IEnumerable<int> which) =>
        which.OrderByDescending(i => pages[i].Height).ThenByDescending(i => pages[i].Width).ThenBy(i => i);
}
