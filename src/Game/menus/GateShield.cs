namespace Clawhook.Game;

/// <summary>
/// A clear pane over the main menu's buttons while the gate stands in front of them: a press on the
/// closed gate opens it and reaches no button behind it. The pane goes once the gate has gone.
/// </summary>
public sealed class GateShield : Behaviour
{
    public GameObject? Gate;

    public override void Update()
    {
        if (Gate.IsMissing()) gameObject.SetActive(false);
    }
}
