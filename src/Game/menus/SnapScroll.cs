namespace Clawhook.Game;

/// <summary>The horizontal snapping list of the world chooser and the cat roster.</summary>
public sealed class SnapScroll : SnappingList
{
    public static int selectedPanID;
    public static bool isScrolling;

    protected override int Axis => 0;

    protected override int SelectedPanel { get => selectedPanID; set => selectedPanID = value; }

    protected override bool Dragged { get => isScrolling; set => isScrolling = value; }
}
