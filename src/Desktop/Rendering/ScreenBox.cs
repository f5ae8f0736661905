namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The pixels a quad can touch: the rectangle round its corners on the render target, widened by
/// a margin so that two boxes kept apart can never share a pixel, whatever the rasteriser rounds.
/// </summary>
internal readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    /// <summary>Pixels added on every side; the rasteriser snaps to far less than one.</summary>
    const float Margin = 2f;

    /// <summary>A box that overlaps everything: for corners that cannot be placed (behind the eye, not a number).</summary>
    public static readonly ScreenBox Everywhere = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>The box round the corners (pixels), with the margin; <see cref="Everywhere"/> when a corner is not finite.</summary>
    public static ScreenBox Round(ReadOnlySpan<System.Numerics.Vector2> corners)
    {
        float left = float.PositiveInfinity, top = float.PositiveInfinity;
        float right = float.NegativeInfinity, bottom = float.NegativeInfinity;
        foreach (var c in corners)
        {
            if (!float.IsFinite(c.X) || !float.IsFinite(c.Y)) return Everywhere;
            left = MathF.Min(left, c.X);
            right = MathF.Max(right, c.X);
            top = MathF.Min(top, c.Y);
            bottom = MathF.Max(bottom, c.Y);
        }
        return new ScreenBox(left - Margin, top - Margin, right + Margin, bottom + Margin);
    }

    public bool Overlaps(in ScreenBox other) =>
        Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    /// <summary>True when the box lies wholly off a target of that size, so its quad shows nothing.</summary>
    public bool IsOutside(float width, float height) => Right <= 0f || Bottom <= 0f || Left >= width || Top >= height;
}
