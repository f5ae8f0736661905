using System.Numerics;
using Clawhook.Engine;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A polyline as a strip of quads in the screen's plane. Neighbouring quads share their edge at
/// each point (mitred, with a limit so a sharp bend does not shoot out a spike), so the rope has
/// no gaps where it bends. Width and colour follow the distance along the line.
/// </summary>
internal sealed class LineDrawer
{
    /// <summary>A bend never widens the strip by more than this factor.</summary>
    const float MiterLimit = 2f;

    Vector3[] points = new Vector3[32];
    float[] along = new float[32];

    public void Draw(QuadBatch batch, LineRenderer line, AtlasPage page)
    {
        int n = line.positionCount;
        if (n < 2) return;
        float length = Gather(line, n);
        var uv = UvRect.Of(line.sprite, page);
        var texture = page.Texture!;
        var material = line.sharedMaterial;

        var (leftA, rightA) = Edge(line, 0, n, length);
        var colorA = ColorConversion.Tinted(line.ColorAt(0f), material);
        for (int i = 1; i < n; i++)
        {
            var (leftB, rightB) = Edge(line, i, n, length);
            float t = Fraction(i, n, length);
            var colorB = ColorConversion.Tinted(line.ColorAt(t), material);
            float uA = uv.Left + (uv.Right - uv.Left) * Fraction(i - 1, n, length);
            float uB = uv.Left + (uv.Right - uv.Left) * t;
            batch.Quad(texture,
                Vertex.At(rightA, colorA, uA, uv.Bottom),
                Vertex.At(rightB, colorB, uB, uv.Bottom),
                Vertex.At(leftB, colorB, uB, uv.Top),
                Vertex.At(leftA, colorA, uA, uv.Top));
            (leftA, rightA, colorA) = (leftB, rightB, colorB);
        }
    }

    /// <summary>Fills the world points and the distance to each; returns the whole length.</summary>
    float Gather(LineRenderer line, int n)
    {
        if (points.Length < n)
        {
            points = new Vector3[n * 2];
            along = new float[n * 2];
        }
        float length = 0f;
        for (int i = 0; i < n; i++)
        {
            points[i] = line.WorldPoint(i);
            if (i > 0) length += Vector2.Distance(Flat(points[i]), Flat(points[i - 1]));
            along[i] = length;
        }
        return length;
    }

    float Fraction(int i, int n, float length) => length > 0f ? along[i] / length : (float)i / (n - 1);

    /// <summary>The strip's two edge points at point i: half the width either side, across the line.</summary>
    (Vector3 left, Vector3 right) Edge(LineRenderer line, int i, int n, float length)
    {
        var across = Across(i, n);
        var offset = new Vector3(across * (line.WidthAt(Fraction(i, n, length)) * 0.5f), 0f);
        return (points[i] + offset, points[i] - offset);
    }

    /// <summary>The mitred normal at point i, scaled so the strip keeps its width on both segments.</summary>
    Vector2 Across(int i, int n)
    {
        var normalIn = i > 0 ? Normal(points[i - 1], points[i]) : (Vector2?)null;
        var normalOut = i < n - 1 ? Normal(points[i], points[i + 1]) : (Vector2?)null;
        if (normalIn is null) return normalOut ?? Vector2.UnitY;
        if (normalOut is null) return normalIn.Value;
        var miter = normalIn.Value + normalOut.Value;
        if (miter.LengthSquared() < 1e-8f) return normalOut.Value;
        miter = Vector2.Normalize(miter);
        return miter / MathF.Max(Vector2.Dot(miter, normalOut.Value), 1f / MiterLimit);
    }

    static Vector2? Normal(Vector3 from, Vector3 to)
    {
        var d = Flat(to) - Flat(from);
        if (d.LengthSquared() < 1e-12f) return null;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
