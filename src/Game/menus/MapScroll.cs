namespace Clawhook.Game;

/// <summary>The vertical snapping list of the map: its pages snap along y, with a selection and a drag flag of its own.</summary>
public sealed class MapScroll : SnappingList
{
    public static int selectedPanID;
    public static bool isScrolling;

    protected override int Axis => 1;

    protected override int SelectedPanel { get => selectedPanID; set => selectedPanID = value; }

    protected override bool Dragged { get => isScrolling; set => isScrolling = value; }
}
