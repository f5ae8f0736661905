using Clawhook.Engine;

namespace Clawhook.Desktop.Rendering;

/// <summary>Each live particle as a square facing the camera, turned by its rotation, sized and faded by its age.</summary>
internal static class ParticleDrawer
{
    public static void Draw(QuadBatch batch, ParticleSystem system, AtlasPage page)
    {
        var uv = UvRect.Of(system.sprite, page);
        var texture = page.Texture!;
        var material = system.sharedMaterial;
        foreach (ref readonly var p in system.particles)
        {
            var (right, up) = system.AxesOf(p);
            batch.Quad(texture, p.position, right, up, ColorConversion.Tinted(system.ColorOf(p), material), uv);
        }
    }
}
