using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured quads and draws each run that shares a texture in one call.
/// Colours are premultiplied; one blend state serves both plain and additive quads (an additive
/// quad has alpha 0). Text from FontStashSharp comes through here too.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    const int MaxQuads = 8192;

    readonly BasicEffect effect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    readonly short[] indices = new short[MaxQuads * 6];
    Texture2D? texture;
    int quads;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls since the last <see cref="ResetCount"/>.</summary>
    public int DrawCalls { get; private set; }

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

    public void ResetCount() => DrawCalls = 0;

    /// <summary>Starts a pass; <paramref name="projection"/> takes vertex positions to clip space.</summary>
    public void Begin(Matrix projection)
    {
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
        if (!ReferenceEquals(quadTexture, texture) || quads == MaxQuads) Flush();
        texture = quadTexture;
        int v = quads * 4;
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        vertices[v + 3] = d;
        quads++;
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

    void Flush()
    {
        if (quads == 0 || texture is null) return;
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        DrawCalls++;
        quads = 0;
    }

    public void Dispose() => effect.Dispose();
}
