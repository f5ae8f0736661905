using System.Numerics;
using Clawhook.Engine;

namespace Clawhook.Desktop.Rendering;

/// <summary>Each live particle as a square facing the camera, turned by its rotation, sized and faded by its age.</summary>
internal static class ParticleDrawer
{
    public static void Draw(QuadBatch batch, ParticleSystem system, AtlasPage page)
    {
        var texture = page.Texture!;
        var uv = system.sprite is { } sprite ? UvRect.Of(sprite, texture) : UvRect.Whole;
        var material = system.sharedMaterial;
        foreach (ref readonly var p in system.particles)
        {
            var color = ColorConversion.Premultiplied(system.ColorOf(p) * material.color, material.additive);
            float half = system.SizeOf(p) * 0.5f;
            float turn = p.rotation * Mathf.Deg2Rad;
            var right = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f) * half;
            var up = new Vector3(-right.Y, right.X, 0f);
            batch.Quad(texture,
                Vertex.At(p.position - right - up, color, uv.Left, uv.Bottom),
                Vertex.At(p.position + right - up, color, uv.Right, uv.Bottom),
                Vertex.At(p.position + right + up, color, uv.Right, uv.Top),
                Vertex.At(p.position - right + up, color, uv.Left, uv.Top));
        }
    }
}
