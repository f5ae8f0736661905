namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Groups a pass's quads into runs that share a texture, one draw call each. A quad joins the
/// newest run of its texture when it overlaps nothing that comes after that run, so it is drawn
/// earlier with not one pixel changed: any two quads that can touch the same pixel keep their
/// order. Otherwise it opens a new run at the end, as it would without grouping.
/// </summary>
internal sealed class QuadRuns<TTexture> where TTexture : class
{
    /// <summary>Cells per side of the coarse grid that tells most apart quads at a glance (64 cells, a bit each).</summary>
    const int GridCells = 8;

    /// <summary>Quad-against-quad tests one quad may spend finding its run; past it, it opens a new run.</summary>
    const int TestBudget = 256;

    /// <summary>Runs one quad looks back over at most.</summary>
    const int LookBack = 64;

    struct Run
    {
        public TTexture Texture;
        public int First, Last, Count;
        public ulong Cells;
    }

    readonly ScreenBox[] boxes;
    readonly int[] next;
    readonly Run[] runs;
    int runCount, quadCount;
    float cellWidth, cellHeight;

    public QuadRuns(int capacity)
    {
        boxes = new ScreenBox[capacity];
        next = new int[capacity];
        runs = new Run[capacity];
    }

    /// <summary>Quads taken since <see cref="Start"/>, numbered in the order they came.</summary>
    public int Count => quadCount;

    public int RunCount => runCount;

    /// <summary>Forgets every quad; the next ones are placed on a target of that size in pixels.</summary>
    public void Start(float width, float height)
    {
        runCount = quadCount = 0;
        cellWidth = MathF.Max(width, 1f) / GridCells;
        cellHeight = MathF.Max(height, 1f) / GridCells;
    }

    /// <summary>Takes the next quad; returns its number.</summary>
    public int Add(TTexture texture, in ScreenBox box)
    {
        int quad = quadCount++;
        boxes[quad] = box;
        next[quad] = -1;
        ulong cells = CellsOf(box);
        int run = RunToJoin(texture, box, cells);
        if (run < 0) run = Open(texture, quad);
        else Append(run, quad);
        runs[run].Cells |= cells;
        return quad;
    }

    public TTexture TextureOf(int run) => runs[run].Texture;

    public int FirstOf(int run) => runs[run].First;

    /// <summary>The quad after this one in its run, or -1 after the last.</summary>
    public int Next(int quad) => next[quad];

    /// <summary>The newest run of the texture that the quad may join, or -1.</summary>
    int RunToJoin(TTexture texture, in ScreenBox box, ulong cells)
    {
        int budget = TestBudget;
        for (int r = runCount - 1; r >= 0 && r >= runCount - LookBack; r--)
        {
            ref readonly var run = ref runs[r];
            if (ReferenceEquals(run.Texture, texture)) return r;
            if ((run.Cells & cells) == 0) continue;
            if (run.Count > budget || OverlapsAny(run, box)) return -1;
            budget -= run.Count;
        }
        return -1;
    }

    bool OverlapsAny(in Run run, in ScreenBox box)
    {
        for (int q = run.First; q >= 0; q = next[q])
            if (boxes[q].Overlaps(box)) return true;
        return false;
    }

    int Open(TTexture texture, int quad)
    {
        runs[runCount] = new Run { Texture = texture, First = quad, Last = quad, Count = 1 };
        return runCount++;
    }

    void Append(int run, int quad)
    {
        ref var r = ref runs[run];
        next[r.Last] = quad;
        r.Last = quad;
        r.Count++;
    }

    /// <summary>The grid cells the box covers, as bits; boxes that overlap always share a cell.</summary>
    ulong CellsOf(in ScreenBox box)
    {
        int left = Cell(box.Left, cellWidth), right = Cell(box.Right, cellWidth);
        int top = Cell(box.Top, cellHeight), bottom = Cell(box.Bottom, cellHeight);
        ulong row = (ulong.MaxValue >> (63 - (right - left))) << left;
        ulong cells = 0;
        for (int y = top; y <= bottom; y++) cells |= row << (y * GridCells);
        return cells;
    }

    static int Cell(float pixels, float cellSize) => (int)Math.Clamp(pixels / cellSize, 0f, GridCells - 1);
}
