using System.Numerics;
using Clawhook.Engine;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// A sprite as one quad under its object's full world matrix: a sprite tumbling about x or y
/// comes out foreshortened, since the camera projects the quad as it lies.
/// </summary>
internal static class SpriteDrawer
{
    public static void Draw(QuadBatch batch, SpriteRenderer renderer, AtlasPage page)
    {
        var sprite = renderer.sprite!;
        Span<Vector2> corners = stackalloc Vector2[4];
        SpriteGeometry.LocalCorners(sprite, renderer.flipX, renderer.flipY, corners);
        var world = renderer.transform.localToWorldMatrix;
        var color = ColorConversion.Tinted(renderer.color, renderer.sharedMaterial);
        batch.Quad(page.Texture!,
            Vector3.Transform(new Vector3(corners[0], 0f), world),
            Vector3.Transform(new Vector3(corners[1], 0f), world),
            Vector3.Transform(new Vector3(corners[2], 0f), world),
            Vector3.Transform(new Vector3(corners[3], 0f), world),
            color, UvRect.Of(sprite, page));
    }
}
