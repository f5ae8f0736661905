namespace Clawhook.Engine;

/// <summary>Draws a sprite at its object's placement.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    public override bool hasSomethingToDraw => sprite is not null && color.a > 0f;
}
