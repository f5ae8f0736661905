namespace Clawhook.Engine;

/// <summary>
/// One action of a widget event (a click, a drag begin or end, a slider change). Scene data binds
/// it by name: <c>{target: /Menu, call: StartGame.Map}</c> calls <c>StartGame.Map</c> on the object at
/// <c>/Menu</c> when the event fires; <c>arg</c> is a constant converted to the method's parameter
/// (int, float, bool or text); without one a slider passes its value. <c>call</c> may also name
/// <c>GameObject.SetActive</c> or a settable property. The target is looked up when the event fires.
/// Code adds and removes its own actions with <see cref="UiEvents.AddListener(List{EventCall}, Action)"/>.
/// </summary>
[Serializable]
public sealed class EventCall
{
    /// <summary>The path of the object that receives the call ("/Canvas/List/Content").</summary>
    public string target = "";

    /// <summary>"Type.Method": the component type on the target and its public method.</summary>
    public string call = "";

    public string? arg;

    /// <summary>An action added by code; such entries are not scene data and copies drop them.</summary>
    internal Delegate? listener;

    internal bool IsListener => listener is not null;
}
