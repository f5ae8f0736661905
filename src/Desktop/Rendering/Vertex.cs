/*
 * Copies a position, colour and texture coordinates field by field into one XNA vertex.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Clawhook.Desktop.Rendering;

/// <summary>The one place engine positions become vertices.</summary>
internal static class Vertex
{
    /// <summary>
    /// Nothing is scaled here, so u and v must already be texture fractions, not pixels.
    /// </summary>
    public static VertexPositionColorTexture At(System.Numerics.Vector3 p, XnaColor color, float u, float v) =>
        new(new XnaVector3(p.X, p.Y, p.Z), color, new XnaVector2(u, v));
}
