using ArtGen.Raster;

namespace ArtGen.Sprites.Cat;

/// <summary>
/// Shrinks a finished frame by area averaging in premultiplied colour, so edges stay as smooth
/// as if the frame had been drawn at the smaller size.
/// </summary>
public static class FrameScaler
{
    public static Canvas Scaled(Canvas src, int size)
    {
        var straight = src.ToStraightRgba8();
        var pre = new float[straight.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            var a = straight[i + 3] / 255f;
            for (var k = 0; k < 3; k++) pre[i + k] = straight[i + k] / 255f * a;
            pre[i + 3] = a;
        }
        var wide = Resample(pre, src.W, src.H, size, horizontal: true);
        var small = Resample(wide, size, src.H, size, horizontal: false);
        var dst = new Canvas(size, size);
        var all = new Mask(0, 0, size, size);
        Array.Fill(all.A, 1f);
        dst.Fill(all, new PixelPaint(small, size));
        return dst;
    }

    /// <summary>Each target pixel averages the source pixels it covers, the partly covered ones by their share.</summary>
    private static float[] Resample(float[] px, int w, int h, int target, bool horizontal)
    {
        var (outW, outH) = horizontal ? (target, h) : (w, target);
        var srcLen = horizontal ? w : h;
        var step = (double)srcLen / target;
        var res = new float[outW * outH * 4];
        for (var line = 0; line < (horizontal ? h : w); line++)
        for (var i = 0; i < target; i++)
        {
            double from = i * step, to = (i + 1) * step;
            var o = (horizontal ? (line * outW) + i : (i * outW) + line) * 4;
            for (var j = (int)from; j < Math.Min(srcLen, (int)Math.Ceiling(to)); j++)
            {
                var weight = (float)((Math.Min(to, j + 1) - Math.Max(from, j)) / step);
                var s = (horizontal ? (line * w) + j : (j * w) + line) * 4;
                for (var k = 0; k < 4; k++) res[o + k] += px[s + k] * weight;
            }
        }
        return res;
    }

    /// <summary>Paints a premultiplied picture back as straight colour, one value per pixel.</summary>
    private sealed class PixelPaint(float[] pre, int w) : Paint
    {
        public override Rgba At(double x, double y)
        {
            var i = (((int)y * w) + (int)x) * 4;
            var a = pre[i + 3];
            return a <= 0 ? Rgba.Clear : new Rgba(pre[i] / a, pre[i + 1] / a, pre[i + 2] / a, Math.Min(1, a));
        }
    }
}
