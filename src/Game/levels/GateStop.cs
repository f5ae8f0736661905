namespace Clawhook.Game;

/// <summary>
/// A world gate rides at the top of the view, out of the cat's reach, until the run holds the coins
/// that open it; from then on it stays where it is in the tower, so climbing on leads into it
/// whether or not a boss holds the view.
/// </summary>
public sealed class GateStop : Behaviour
{
    public override void Update()
    {
        if (Score.score < WorldGate.OpeningScore || transform.parent is null) return;
        transform.SetParent(null, true);
        enabled = false;
    }
}
