namespace Clawhook.Engine;

/// <summary>
/// The screen canvas: a root object whose widgets are laid out on a 1080 x 1920 reference area
/// (layout units, origin at the bottom-left, y up) that the window scales to its 9:16 view.
/// Several canvases draw in the order of <see cref="sortingOrder"/> (then creation), later ones on top;
/// within one, children draw after their parent and later siblings after earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    public int sortingOrder;

    internal override void OnBecameLive() => Runtime.Current.Ui.Add(this);
    internal override void OnBecameDead() => Runtime.Current.Ui.Remove(this);
}
