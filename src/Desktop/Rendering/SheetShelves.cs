namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Where whole atlas pages go on the large square sheets that the GPU samples: rows of pages
/// (shelves) from the top of each sheet, a page on the first shelf with room, else on a new shelf,
/// else on a new sheet. Pages never move once placed, so a page a later scene needs only fills
/// space that is still free. The first sheet keeps its bottom rows for what the canvas draws with
/// the pages (glyphs, the white texel); <see cref="Reserve"/> hands those out.
/// </summary>
internal sealed class SheetShelves
{
    struct Shelf
    {
        public int Sheet, Top, Height, Used;
    }

    readonly List<Shelf> shelves = new();
    readonly List<int> floors = new();
    int reservedUsed;

    /// <summary>Pixels per side of a sheet.</summary>
    public int Side { get; }

    /// <summary>Rows at the bottom of the first sheet kept out of the shelves.</summary>
    public int ReservedRows { get; }

    public int SheetCount => floors.Count;

    public SheetShelves(int side, int reservedRows)
    {
        Side = side;
        ReservedRows = Math.Clamp(reservedRows, 0, side);
    }

    /// <summary>A spot for a page of that size in pixels, or false when it is larger than a sheet.</summary>
    public bool Place(int width, int height, out SheetSpot spot)
    {
        spot = default;
        if (width <= 0 || height <= 0 || width > Side || height > Side) return false;
        for (int s = 0; s < shelves.Count; s++)
        {
            var shelf = shelves[s];
            if (height > shelf.Height || shelf.Used + width > Side) continue;
            spot = new SheetSpot(shelf.Sheet, shelf.Used, shelf.Top);
            shelf.Used += width;
            shelves[s] = shelf;
            return true;
        }
        for (int sheet = 0; ; sheet++)
        {
            if (sheet == floors.Count) floors.Add(0);
            if (floors[sheet] + height > Bottom(sheet)) continue;
            spot = new SheetSpot(sheet, 0, floors[sheet]);
            shelves.Add(new Shelf { Sheet = sheet, Top = floors[sheet], Height = height, Used = width });
            floors[sheet] += height;
            return true;
        }
    }

    /// <summary>
    /// The next piece of the first sheet's reserved rows, left to right, as tall as the reserve;
    /// false once it is used up.
    /// </summary>
    public bool Reserve(int width, out SheetSpot spot)
    {
        spot = default;
        if (ReservedRows == 0 || width <= 0 || reservedUsed + width > Side) return false;
        if (floors.Count == 0) floors.Add(0);
        spot = new SheetSpot(0, reservedUsed, Side - ReservedRows);
        reservedUsed += width;
        return true;
    }

    int Bottom(int sheet) => sheet == 0 ? Side - ReservedRows : Side;
}

/// <summary>A page's top-left pixel on a sheet.</summary>
internal readonly record struct SheetSpot(int Sheet, int X, int Y);
