namespace Clawhook.Engine;

/// <summary>
/// A button: a press on it followed by a release over it clicks it, with the mouse or a finger;
/// scripted runs click it by path. A click runs <see cref="onClick"/>: the scene's bindings, then the
/// actions code added (<c>onClick.AddListener(...)</c>, <c>RemoveListener</c>, <c>RemoveAllListeners</c>,
/// which keeps the scene's bindings). A button that is not interactable, or not active, ignores clicks.
/// </summary>
public sealed class Button : Selectable
{
    public List<EventCall> onClick = new();

    /// <summary>Clicks the button as the player would; nothing happens while it is not interactable.</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        UiEvents.Invoke(onClick, this, "onClick", null);
    }

    internal override void OnCopied() => onClick = onClick.FindAll(static c => !c.IsListener);
}
