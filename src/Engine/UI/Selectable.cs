namespace Clawhook.Engine;

/// <summary>
/// A widget the player presses: a button or a slider. It shows its state by tinting its target
/// graphic (by default the Image on its own object): normal, pressed while a finger or the mouse holds
/// it, and dimmed while it is not interactable.
/// </summary>
public abstract class Selectable : Component
{
    public bool interactable = true;

    /// <summary>The graphic that shows the state; null means the Image on this object.</summary>
    public Graphic? targetGraphic;

    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down by a pointer that is still over it.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The tint the drawer multiplies the target graphic's colour by.</summary>
    public Color tint => !interactable ? disabledColor : isPressed ? pressedColor : normalColor;

    /// <summary>Interactable, enabled and on an active object: only then does the pointer work it.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled;

    internal Graphic? ShownBy => targetGraphic ?? GetComponent<Image>();

    internal override void OnBecameLive() => Runtime.Current.Ui.Add(this);

    internal override void OnBecameDead()
    {
        isPressed = false;
        Runtime.Current.Ui.Remove(this);
    }
}
