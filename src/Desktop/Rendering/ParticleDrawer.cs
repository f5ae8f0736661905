using Clawhook.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Clawhook.Desktop.Rendering;

/// <summary>Each live particle as a square facing the camera, turned by its rotation, sized and faded by its age.</summary>
internal static class ParticleDrawer
{
    public static void Draw(QuadBatch batch, ParticleSystem system, Texture2D texture)
    {
        var uv = UvRect.Of(system.sprite, texture);
        var material = system.sharedMaterial;
        foreach (ref readonly var p in system.particles)
        {
            var (right, up) = system.AxesOf(p);
            batch.Quad(texture, p.position, right, up, ColorConversion.Tinted(system.ColorOf(p), material), uv);
        }
    }
}
