/*
 * Checks the four corners a sprite gets around its pivot, in the order bottom left, bottom right,
 * top right, top left.
 */
namespace Clawhook.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    /// <summary>
    /// Measures 2 x 1 units. The pivot sits a quarter of the way along, so x runs from -0.5 to 1.5;
    /// a flip negates it to 0.5 and -1.5 without reordering the corners.
    /// </summary>
    static readonly Sprite wide = new() { name = "w", width = 128, height = 64, pixelsPerUnit = 64f, pivot = new Vector2(0.25f, 0f) };

    [Theory]
    [InlineData(false, false, -0.5f, 0f, 1.5f, 1f)]
    [InlineData(true, false, 0.5f, 0f, -1.5f, 1f)]
    [InlineData(false, true, -0.5f, 0f, 1.5f, -1f)]
    [InlineData(true, true, 0.5f, 0f, -1.5f, -1f)]
    public void CornersSitAboutThePivotAndFlipsMirrorAboutIt(bool flipX, bool flipY, float left, float bottom, float right, float top)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        SpriteGeometry.LocalCorners(wide, flipX, flipY, corners);
        Assert.Equal(new Vector2(left, bottom), corners[0]);
        Assert.Equal(new Vector2(right, bottom), corners[1]);
        Assert.Equal(new Vector2(right, top), corners[2]);
        Assert.Equal(new Vector2(left, top), corners[3]);
    }
}
