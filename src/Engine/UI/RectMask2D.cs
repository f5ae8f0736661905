namespace Clawhook.Engine;

/// <summary>
/// Cuts the widgets below it (its children and their children) to its own rectangle: they are drawn
/// and catch the pointer only inside it. A scroll view's viewport carries one so the list does not
/// spill over the rest of the screen.
/// </summary>
public sealed class RectMask2D : Component
{
}
