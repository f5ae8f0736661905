namespace Clawhook.Engine;

/// <summary>Where a sprite's four corners lie in its object's own space, in world units.</summary>
public static class SpriteGeometry
{
    /// <summary>
    /// Bottom-left, bottom-right, top-right, top-left of the unflipped picture; a flip mirrors the
    /// corners about the pivot, so a flipped cat turns round on the spot.
    /// </summary>
    public static void LocalCorners(Sprite sprite, bool flipX, bool flipY, Span<Vector2> corners)
    {
        var size = sprite.size;
        float left = -sprite.pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.pivot.Y * size.Y, top = bottom + size.Y;
        if (flipX) (left, right) = (-left, -right);
        if (flipY) (bottom, top) = (-bottom, -top);
        corners[0] = new Vector2(left, bottom);
        corners[1] = new Vector2(right, bottom);
        corners[2] = new Vector2(right, top);
        corners[3] = new Vector2(left, top);
    }
}
