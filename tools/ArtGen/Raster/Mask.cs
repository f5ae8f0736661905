/*
 * Keeps one coverage value per pixel of a box placed on the canvas, and derives new masks from old
 * ones. Union, Intersect and Subtract pick an output box and hand a per-pixel rule to Combine,
 * which reads both inputs through At in canvas coordinates. Blurred widens the box and runs
 * BoxBlur back and forth between two buffers.
 */
namespace ArtGen.Raster;

/// <summary>
/// Coverage from 0 to 1 over a box of a canvas. Boolean operations on masks give holes,
/// clipping and the shade and highlight bands without any polygon clipping.
/// </summary>
public sealed class Mask
{
    public int X0 { get; }
    public int Y0 { get; }
    public int W { get; }
    public int H { get; }
    public float[] A { get; }

    public Mask(int x0, int y0, int w, int h)
    {
        X0 = x0;
        Y0 = y0;
        W = Math.Max(0, w);
        H = Math.Max(0, h);
        A = new float[W * H];
    }

    /// <summary>
    /// Takes canvas coordinates. Outside the box it yields 0 instead of failing, which lets Combine
    /// read two masks with different boxes.
    /// </summary>
    public float At(int x, int y)
    {
        x -= X0;
        y -= Y0;
        return x < 0 || y < 0 || x >= W || y >= H ? 0f : A[(y * W) + x];
    }

    public Mask Union(Mask o) => Combine(this, o, UnionBox(o), Math.Max);

    public Mask Intersect(Mask o) => Combine(this, o, IntersectBox(o), Math.Min);

    /// <summary>
    /// Keeps this mask's box, since there is no coverage outside it to take away from. Coverage 1
    /// less 0.25 gives min(1, 0.75) = 0.75.
    /// </summary>
    public Mask Subtract(Mask o) => Combine(this, o, (X0, Y0, X0 + W, Y0 + H), (a, b) => Math.Min(a, 1 - b));

    public Mask Scaled(float k)
    {
        var m = new Mask(X0, Y0, W, H);
        for (var i = 0; i < A.Length; i++) m.A[i] = A[i] * k;
        return m;
    }

    /// <summary>Softens the edge by three box passes each way (close to a Gaussian of the given radius).</summary>
    public Mask Blurred(int radius)
    {
        if (radius <= 0) return this;
        // Each of the three passes spreads coverage by radius, so radius 3 needs 9 extra pixels a
        // side, or the soft edge would be cut off.
        var pad = radius * 3;
        var m = new Mask(X0 - pad, Y0 - pad, W + (2 * pad), H + (2 * pad));
        for (var y = 0; y < H; y++)
            Array.Copy(A, y * W, m.A, ((y + pad) * m.W) + pad, W);
        var tmp = new float[m.A.Length];
        for (var pass = 0; pass < 3; pass++)
        {
            BoxBlur(m.A, tmp, m.W, m.H, radius, horizontal: true);
            BoxBlur(tmp, m.A, m.W, m.H, radius, horizontal: false);
        }
        return m;
    }

    private static void BoxBlur(float[] src, float[] dst, int w, int h, int r, bool horizontal)
    {
        var len = horizontal ? w : h;
        var lines = horizontal ? h : w;
        var inv = 1f / ((2 * r) + 1);
        for (var line = 0; line < lines; line++)
        {
            int Index(int i) => horizontal ? (line * w) + i : (i * w) + line;
            float sum = 0;
            // Fills the window for position 0, counting places outside the line as 0. The loop
            // below slides it with one add and one subtract, so the work per pixel does not grow
            // with r.
            for (var i = -r; i <= r; i++) sum += i >= 0 && i < len ? src[Index(i)] : 0;
            for (var i = 0; i < len; i++)
            {
                dst[Index(i)] = sum * inv;
                var add = i + r + 1;
                var sub = i - r;
                if (add < len) sum += src[Index(add)];
                if (sub >= 0) sum -= src[Index(sub)];
            }
        }
    }

    private (int, int, int, int) UnionBox(Mask o) =>
        (Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X0 + W, o.X0 + o.W), Math.Max(Y0 + H, o.Y0 + o.H));

    private (int, int, int, int) IntersectBox(Mask o) =>
        (Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X0 + W, o.X0 + o.W), Math.Min(Y0 + H, o.Y0 + o.H));

    private static Mask Combine(Mask a, Mask b, (int X0, int Y0, int X1, int Y1) box, Func<float, float, float> op)
    {
        // Boxes that do not meet give a negative size, which the constructor turns into an empty
        // mask.
        var m = new Mask(box.X0, box.Y0, box.X1 - box.X0, box.Y1 - box.Y0);
        for (var y = 0; y < m.H; y++)
        for (var x = 0; x < m.W; x++)
            m.A[(y * m.W) + x] = op(a.At(x + m.X0, y + m.Y0), b.At(x + m.X0, y + m.Y0));
        return m;
    }
}
