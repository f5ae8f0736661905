/*
 * Turns a shape into a coverage mask clipped to the canvas. Fill collects the contours' edges,
 * sorts them by their top and walks the pixel rows with a list of the edges that reach the current
 * row. In each sub-row it sorts the crossings, and AddSpans follows the winding count to find the
 * inside spans, noting their ends in a difference buffer through Step. A running sum over that
 * buffer gives the row's coverage.
 */
namespace ArtGen.Raster;

/// <summary>
/// Scanline coverage of a shape: sixteen sub-rows per pixel row, each span measured exactly
/// in x, so edges come out smooth without a supersampled image.
/// </summary>
public static class Rasterizer
{
    private const int SubRows = 16;

    private readonly record struct Edge(double X0, double Y0, double X1, double Y1, int Dir);

    public static Mask Fill(Shape shape, int canvasW, int canvasH)
    {
        var edges = CollectEdges(shape);
        // Has to precede the box arithmetic, because Bounds returns its extreme start values for a
        // shape without points.
        if (edges.Count == 0) return new Mask(0, 0, 0, 0);
        var (bx0, by0, bx1, by1) = shape.Bounds();
        var x0 = Math.Clamp((int)Math.Floor(bx0), 0, canvasW);
        var y0 = Math.Clamp((int)Math.Floor(by0), 0, canvasH);
        var x1 = Math.Clamp((int)Math.Ceiling(bx1) + 1, 0, canvasW);
        var y1 = Math.Clamp((int)Math.Ceiling(by1) + 1, 0, canvasH);
        var mask = new Mask(x0, y0, x1 - x0, y1 - y0);
        if (mask.W == 0 || mask.H == 0) return mask;
        edges.Sort((a, b) => a.Y0.CompareTo(b.Y0));
        // Step writes to ix and ix + 1, with ix as high as the mask width, hence two spare cells.
        var acc = new double[mask.W + 2];
        var crossings = new List<(double X, int Dir)>();
        var active = new List<Edge>();
        var next = 0;
        for (var py = y0; py < y1; py++)
        {
            Array.Clear(acc);
            while (next < edges.Count && edges[next].Y0 < py + 1) active.Add(edges[next++]);
            active.RemoveAll(e => e.Y1 <= py);
            for (var s = 0; s < SubRows; s++)
            {
                var sy = py + ((s + 0.5) / SubRows);
                crossings.Clear();
                // An edge's top end counts and its bottom end does not, so a vertex shared by two
                // stacked edges is crossed once.
                foreach (var e in active)
                    if (sy >= e.Y0 && sy < e.Y1)
                        crossings.Add((e.X0 + ((sy - e.Y0) * (e.X1 - e.X0) / (e.Y1 - e.Y0)), e.Dir));
                crossings.Sort((a, b) => a.X.CompareTo(b.X));
                AddSpans(crossings, acc, x0, mask.W);
            }
            double run = 0;
            var row = (py - y0) * mask.W;
            for (var x = 0; x < mask.W; x++)
            {
                run += acc[x];
                mask.A[row + x] = (float)Math.Clamp(run, 0, 1);
            }
        }
        return mask;
    }

    private static List<Edge> CollectEdges(Shape shape)
    {
        var edges = new List<Edge>();
        foreach (var c in shape.Contours)
            for (int i = 0, j = c.Length - 1; i < c.Length; j = i++)
            {
                var a = c[j];
                var b = c[i];
                // Horizontal edges cross no sub-row and would divide by zero in Fill.
                if (a.Y == b.Y) continue;
                edges.Add(a.Y < b.Y ? new Edge(a.X, a.Y, b.X, b.Y, 1) : new Edge(b.X, b.Y, a.X, a.Y, -1));
            }
        return edges;
    }

    /// <summary>Adds the inside spans of one sub-row as step differences; a running sum turns them into coverage.</summary>
    private static void AddSpans(List<(double X, int Dir)> crossings, double[] acc, int x0, int w)
    {
        var winding = 0;
        double start = 0;
        foreach (var (x, dir) in crossings)
        {
            var was = winding;
            winding += dir;
            // A span lasts while the winding is not zero: directions 1, 1, -1, -1 give one span
            // from the first crossing to the fourth, so overlaps are not counted twice.
            if (was == 0 && winding != 0) start = x;
            else if (was != 0 && winding == 0)
            {
                Step(acc, start - x0, w, 1.0 / SubRows);
                Step(acc, x - x0, w, -1.0 / SubRows);
            }
        }
    }

    /// <summary>
    /// Splits the step over two cells to be exact within a pixel: after the running sum, x = 2.25
    /// leaves 0.75 of the weight in pixel 2 and all of it from pixel 3 on. Clamping moves crossings
    /// beyond the box onto its border.
    /// </summary>
    private static void Step(double[] acc, double x, int w, double weight)
    {
        x = Math.Clamp(x, 0, w);
        var ix = (int)Math.Floor(x);
        var f = x - ix;
        acc[ix] += weight * (1 - f);
        acc[ix + 1] += weight * f;
    }
}
