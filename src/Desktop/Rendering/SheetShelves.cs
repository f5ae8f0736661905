namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Where whole atlas pages go on the large square sheets that the GPU samples. Each sheet keeps a
/// skyline, the height filled so far along its width; a page goes where it can sit lowest (the
/// leftmost such spot), on the first sheet with room, else on a new sheet. Pages taller first fill
/// a sheet without gaps: a short page fills the room beside a tall one before opening a new row.
/// Pages never move once placed, so a page a later scene needs only fills space that is still free.
/// The first sheet keeps a corner of its bottom rows for what the canvas draws with the pages
/// (glyphs, the white texel); <see cref="Reserve"/> hands that out. Beside the corner those rows
/// take pages narrow enough.
/// </summary>
internal sealed class SheetShelves
{
    /// <summary>A stretch of a sheet's width filled down to the same row.</summary>
    record struct Segment(int X, int Width, int Floor);

    readonly List<List<Segment>> skylines = new();
    int reservedUsed;

    /// <summary>Pixels per side of a sheet.</summary>
    public int Side { get; }

    /// <summary>Rows at the bottom of the first sheet whose left part is kept out of the pages.</summary>
    public int ReservedRows { get; }

    /// <summary>Pixels from the left edge that those rows keep; pages may use the rest of them.</summary>
    public int ReservedWidth { get; }

    public int SheetCount => skylines.Count;

    /// <param name="reservedWidth">How much of the reserved rows is kept, the whole width when left out.</param>
    public SheetShelves(int side, int reservedRows, int? reservedWidth = null)
    {
        Side = side;
        ReservedRows = Math.Clamp(reservedRows, 0, side);
        ReservedWidth = ReservedRows == 0 ? 0 : Math.Clamp(reservedWidth ?? side, 0, side);
    }

    /// <summary>A spot for a page of that size in pixels, or false when it is larger than a sheet.</summary>
    public bool Place(int width, int height, out SheetSpot spot)
    {
        spot = default;
        return FirstWithRoom(width, height) is int sheet && PlaceOn(sheet, width, height, out spot);
    }

    /// <summary>The first sheet with room for a page of that size, a new one if none has; null when it is larger than a sheet.</summary>
    public int? FirstWithRoom(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > Side || height > Side) return null;
        for (int sheet = 0; ; sheet++)
            if (Lowest(sheet < skylines.Count ? skylines[sheet] : NewSkyline(), width, height, sheet) is not null) return sheet;
    }

    /// <summary>Whether pages of these sizes, placed in this order, would all fit on that sheet beside what it holds.</summary>
    public bool AllFit(int sheet, IEnumerable<(int Width, int Height)> sizes)
    {
        var skyline = sheet < skylines.Count ? new List<Segment>(skylines[sheet]) : NewSkyline();
        foreach (var (width, height) in sizes)
        {
            if (Lowest(skyline, width, height, sheet) is not (int x, int y)) return false;
            Fill(skyline, x, width, y + height);
        }
        return true;
    }

    /// <summary>A spot for a page of that size on that sheet (made if need be), or false when it has no room.</summary>
    public bool PlaceOn(int sheet, int width, int height, out SheetSpot spot)
    {
        spot = default;
        if (width <= 0 || height <= 0) return false;
        while (skylines.Count <= sheet) AddSheet();
        if (Lowest(skylines[sheet], width, height, sheet) is not (int x, int y)) return false;
        Fill(skylines[sheet], x, width, y + height);
        spot = new SheetSpot(sheet, x, y);
        return true;
    }

    /// <summary>
    /// The next piece of the first sheet's reserved rows, left to right, as tall as the reserve;
    /// false once it is used up.
    /// </summary>
    public bool Reserve(int width, out SheetSpot spot)
    {
        spot = default;
        if (ReservedRows == 0 || width <= 0 || reservedUsed + width > ReservedWidth) return false;
        if (skylines.Count == 0) AddSheet();
        spot = new SheetSpot(0, reservedUsed, Side - ReservedRows);
        reservedUsed += width;
        return true;
    }

    void AddSheet() => skylines.Add(NewSkyline());

    List<Segment> NewSkyline() => new() { new(0, Side, 0) };

    /// <summary>The row a page from x on may reach down to: the reserved corner's top over the corner.</summary>
    int Bottom(int sheet, int x) => sheet == 0 && x < ReservedWidth ? Side - ReservedRows : Side;

    /// <summary>
    /// The lowest spot, leftmost among equals, where the page starts at a segment's left edge, or
    /// just right of the reserved corner, and fits above the bottom.
    /// </summary>
    (int x, int y)? Lowest(List<Segment> skyline, int width, int height, int sheet)
    {
        (int x, int y)? best = null;
        for (int i = 0; i < skyline.Count; i++)
        {
            Consider(skyline[i].X, i);
            if (sheet == 0 && skyline[i].X < ReservedWidth && ReservedWidth < skyline[i].X + skyline[i].Width) Consider(ReservedWidth, i);
        }
        return best;

        void Consider(int x, int segment)
        {
            if (x + width > Side) return;
            int y = FloorUnder(skyline, segment, x + width);
            if (y + height <= Bottom(sheet, x) && (best is null || y < best.Value.y)) best = (x, y);
        }
    }

    /// <summary>The highest-filled row under the span from within segment i to that right edge.</summary>
    static int FloorUnder(List<Segment> skyline, int i, int right)
    {
        int floor = 0;
        for (; i < skyline.Count && skyline[i].X < right; i++) floor = Math.Max(floor, skyline[i].Floor);
        return floor;
    }

    /// <summary>Raises the skyline from x over that width to the floor, merging neighbours at the same floor.</summary>
    static void Fill(List<Segment> skyline, int x, int width, int floor)
    {
        int right = x + width;
        var rebuilt = new List<Segment>(skyline.Count + 2);
        foreach (var s in skyline)
        {
            if (s.X < x) rebuilt.Add(s with { Width = Math.Min(s.Width, x - s.X) });
            if (s.X <= x && x < s.X + s.Width) rebuilt.Add(new Segment(x, width, floor));
            if (s.X + s.Width > right) rebuilt.Add(s.X >= right ? s : new Segment(right, s.X + s.Width - right, s.Floor));
        }
        skyline.Clear();
        foreach (var s in rebuilt)
        {
            if (skyline.Count > 0 && skyline[^1].Floor == s.Floor) skyline[^1] = skyline[^1] with { Width = skyline[^1].Width + s.Width };
            else skyline.Add(s);
        }
    }
}

/// <summary>A page's top-left pixel on a sheet.</summary>
internal readonly record struct SheetSpot(int Sheet, int X, int Y);
