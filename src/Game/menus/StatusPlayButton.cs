namespace Clawhook.Game;

/// <summary>Hides its button while the player drags the snapping list.</summary>
public sealed class StatusPlayButton : Behaviour
{
    public GameObject? Button;

    public override void Update()
    {
        if (!Button.IsMissing()) Button!.SetActive(!SnapScroll.isScrolling);
    }
}
