namespace ArtGen.Raster;

/// <summary>
/// An RGBA image kept premultiplied in floats while drawing, so layered soft edges blend
/// correctly; it is converted to straight 8-bit colour only when written out.
/// </summary>
public sealed class Canvas
{
    public int W { get; }
    public int H { get; }
    private readonly float[] _px;

    public Canvas(int w, int h)
    {
        W = w;
        H = h;
        _px = new float[w * h * 4];
    }

    public Mask MaskOf(Shape s) => Rasterizer.Fill(s, W, H);

    public void Fill(Shape s, Paint paint, double opacity = 1) => Fill(MaskOf(s), paint, opacity);

    /// <summary>Fills the part of a shape that lies inside a clip mask (markings on a body part).</summary>
    public void Fill(Shape s, Mask clip, Paint paint, double opacity = 1) => Fill(MaskOf(s).Intersect(clip), paint, opacity);

    public void Fill(Mask m, Paint paint, double opacity = 1)
    {
        for (var my = 0; my < m.H; my++)
        {
            var y = my + m.Y0;
            if (y < 0 || y >= H) continue;
            for (var mx = 0; mx < m.W; mx++)
            {
                var x = mx + m.X0;
                var cov = m.A[(my * m.W) + mx];
                if (cov <= 0 || x < 0 || x >= W) continue;
                var c = paint.At(x + 0.5, y + 0.5);
                Blend(x, y, c, cov * c.A * opacity);
            }
        }
    }

    /// <summary>Draws another canvas over this one with its top-left corner at (dx, dy).</summary>
    public void Draw(Canvas src, int dx, int dy, double opacity = 1)
    {
        for (var y = 0; y < src.H; y++)
        for (var x = 0; x < src.W; x++)
        {
            int tx = x + dx, ty = y + dy;
            if (tx < 0 || ty < 0 || tx >= W || ty >= H) continue;
            var s = ((y * src.W) + x) * 4;
            var sa = src._px[s + 3] * (float)opacity;
            if (sa <= 0) continue;
            var d = ((ty * W) + tx) * 4;
            var k = 1 - sa;
            _px[d] = (src._px[s] * (float)opacity) + (_px[d] * k);
            _px[d + 1] = (src._px[s + 1] * (float)opacity) + (_px[d + 1] * k);
            _px[d + 2] = (src._px[s + 2] * (float)opacity) + (_px[d + 2] * k);
            _px[d + 3] = sa + (_px[d + 3] * k);
        }
    }

    /// <summary>Pushes every colour towards another while keeping the alpha, for the hit flash.</summary>
    public Canvas Tinted(Rgba towards, double amount)
    {
        var c = new Canvas(W, H);
        for (var i = 0; i < _px.Length; i += 4)
        {
            var a = _px[i + 3];
            c._px[i] = (float)((_px[i] * (1 - amount)) + (towards.R * a * amount));
            c._px[i + 1] = (float)((_px[i + 1] * (1 - amount)) + (towards.G * a * amount));
            c._px[i + 2] = (float)((_px[i + 2] * (1 - amount)) + (towards.B * a * amount));
            c._px[i + 3] = a;
        }
        return c;
    }

    /// <summary>The picture mirrored left to right.</summary>
    public Canvas Mirrored()
    {
        var c = new Canvas(W, H);
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
                for (var k = 0; k < 4; k++)
                    c._px[((y * W) + x) * 4 + k] = _px[((y * W) + (W - 1 - x)) * 4 + k];
        return c;
    }

    /// <summary>Straight (not premultiplied) 8-bit RGBA rows, top row first.</summary>
    public byte[] ToStraightRgba8()
    {
        var bytes = new byte[W * H * 4];
        for (var i = 0; i < _px.Length; i += 4)
        {
            var a = Math.Clamp(_px[i + 3], 0f, 1f);
            var ab = (byte)Math.Round(a * 255);
            if (ab == 0) continue;
            for (var k = 0; k < 3; k++)
                bytes[i + k] = (byte)Math.Clamp(Math.Round(_px[i + k] / a * 255), 0, 255);
            bytes[i + 3] = ab;
        }
        return bytes;
    }

    private void Blend(int x, int y, Rgba c, double a)
    {
        if (a <= 0) return;
        a = Math.Min(1, a);
        var i = ((y * W) + x) * 4;
        var k = (float)(1 - a);
        _px[i] = (float)(c.R * a) + (_px[i] * k);
        _px[i + 1] = (float)(c.G * a) + (_px[i + 1] * k);
        _px[i + 2] = (float)(c.B * a) + (_px[i + 2] * k);
        _px[i + 3] = (float)a + (_px[i + 3] * k);
    }
}
