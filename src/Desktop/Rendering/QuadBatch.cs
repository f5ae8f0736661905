using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Collects a pass's textured, coloured quads and draws them at its end, a draw call for each run
/// of one texture (see <see cref="QuadRuns{TTexture}"/>: quads are drawn earlier only where
/// that changes no pixel). A quad wholly off the target is dropped. Colours are premultiplied;
/// one blend state serves both plain and additive quads (an additive quad has alpha 0). Text
/// from FontStashSharp comes through here too.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    const int MaxQuads = 8192;

    /// <summary>Clip w below which a corner counts as at the eye (only a perspective projection has such).</summary>
    const float MinDepth = 1e-6f;

    readonly BasicEffect effect;
    // Quads as they came, and the same quads run by run for drawing.
    readonly VertexPositionColorTexture[] taken = new VertexPositionColorTexture[MaxQuads * 4];
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    readonly short[] indices = new short[MaxQuads * 6];
    readonly QuadRuns<Texture2D> runs = new(MaxQuads);
    Matrix projection;
    float width, height;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls since the last <see cref="ResetCount"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn since the last <see cref="ResetCount"/> (those off the target are not).</summary>
    public int Quads { get; private set; }

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
    }

    public void ResetCount() => DrawCalls = Quads = 0;

    /// <summary>Starts a pass; <paramref name="projection"/> takes vertex positions to clip space.</summary>
    public void Begin(Matrix projection)
    {
        this.projection = projection;
        var viewport = GraphicsDevice.Viewport;
        (width, height) = (viewport.Width, viewport.Height);
        runs.Start(width, height);
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = projection;
        GraphicsDevice.BlendState = BlendState.AlphaBlend;
        GraphicsDevice.DepthStencilState = DepthStencilState.None;
        // Flips and tumbles turn quads round; both faces show.
        GraphicsDevice.RasterizerState = RasterizerState.CullNone;
        GraphicsDevice.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>Corners in order round the quad (bottom-left, bottom-right, top-right, top-left, or the reverse).</summary>
    public void Quad(Texture2D quadTexture, in VertexPositionColorTexture a, in VertexPositionColorTexture b,
        in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        var box = Place(a.Position, b.Position, c.Position, d.Position);
        if (box.IsOutside(width, height)) return;
        if (runs.Count == MaxQuads) Flush();
        int v = runs.Add(quadTexture, box) * 4;
        taken[v] = a;
        taken[v + 1] = b;
        taken[v + 2] = c;
        taken[v + 3] = d;
    }

    /// <summary>A quad of one colour from its corners round it, bottom-left first, showing a rectangle of the texture.</summary>
    public void Quad(Texture2D quadTexture, System.Numerics.Vector3 bottomLeft, System.Numerics.Vector3 bottomRight,
        System.Numerics.Vector3 topRight, System.Numerics.Vector3 topLeft, Color color, UvRect uv) =>
        Quad(quadTexture,
            Vertex.At(bottomLeft, color, uv.Left, uv.Bottom),
            Vertex.At(bottomRight, color, uv.Right, uv.Bottom),
            Vertex.At(topRight, color, uv.Right, uv.Top),
            Vertex.At(topLeft, color, uv.Left, uv.Top));

    /// <summary>A quad about its centre: <paramref name="right"/> and <paramref name="up"/> reach from the centre to its edges.</summary>
    public void Quad(Texture2D quadTexture, System.Numerics.Vector3 centre, System.Numerics.Vector3 right,
        System.Numerics.Vector3 up, Color color, UvRect uv) =>
        Quad(quadTexture, centre - right - up, centre + right - up, centre + right + up, centre - right + up, color, uv);

    /// <summary>FontStashSharp's glyphs: top-left, top-right, bottom-left, bottom-right.</summary>
    public void DrawQuad(Texture2D glyphs, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        Quad(glyphs, bottomLeft, bottomRight, topRight, topLeft);

    public void End() => Flush();

    /// <summary>Where the quad's corners land on the target, through the pass's projection, in pixels from the top-left.</summary>
    ScreenBox Place(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        if (!OnTarget(a, out corners[0]) || !OnTarget(b, out corners[1]) || !OnTarget(c, out corners[2]) || !OnTarget(d, out corners[3]))
            return ScreenBox.Everywhere;
        return ScreenBox.Round(corners);
    }

    /// <summary>False for a point at or behind the eye, which has no place on the target.</summary>
    bool OnTarget(Vector3 p, out System.Numerics.Vector2 pixel)
    {
        ref readonly var m = ref projection;
        float x = p.X * m.M11 + p.Y * m.M21 + p.Z * m.M31 + m.M41;
        float y = p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42;
        float w = p.X * m.M14 + p.Y * m.M24 + p.Z * m.M34 + m.M44;
        pixel = new System.Numerics.Vector2((x / w + 1f) * 0.5f * width, (1f - y / w) * 0.5f * height);
        return w > MinDepth;
    }

    void Flush()
    {
        int start = 0;
        for (int r = 0; r < runs.RunCount; r++)
        {
            int first = start;
            for (int q = runs.FirstOf(r); q >= 0; q = runs.Next(q), start++)
                taken.AsSpan(q * 4, 4).CopyTo(vertices.AsSpan(start * 4));
            effect.Texture = runs.TextureOf(r);
            effect.CurrentTechnique.Passes[0].Apply();
            int count = start - first;
            GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, first * 4, count * 4, indices, 0, count * 2);
            DrawCalls++;
            Quads += count;
        }
        runs.Start(width, height);
    }

    public void Dispose() => effect.Dispose();
}
