namespace Clawhook.Game;

/// <summary>
/// The shop's heading: the name of the cat whose card is centred, read from the cards, and a single
/// space while the list is dragged.
/// </summary>
public sealed class CatNameLabel : Behaviour
{
    Text? label;
    CatCard[] cards = Array.Empty<CatCard>();

    public override void Start() => label = GetComponent<Text>();

    public override void Update()
    {
        if (label is null) return;
        // The list lays its cards out in its own first frame, in panel order.
        if (cards.Length == 0) cards = FindObjectsOfType<CatCard>();
        int panel = SnapScroll.selectedPanID;
        if (SnapScroll.isScrolling) label.text = " ";
        else if (panel >= 0 && panel < cards.Length) label.text = cards[panel].catName;
    }
}
