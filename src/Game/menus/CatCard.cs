namespace Clawhook.Game;

/// <summary>
/// The face of a cat's card in the shop: the cat's picture and name from the card's data, and the
/// price from the roster by the card's own name. The free cat's card has no price tag.
/// </summary>
public sealed class CatCard : Behaviour
{
    public string catName = "";
    public Sprite? portrait;

    public override void Awake()
    {
        if (transform.Find("Card/Cat")?.GetComponent<Image>() is { } picture && portrait is not null) picture.sprite = portrait;
        if (transform.Find("Card/Name")?.GetComponent<Text>() is { } label) label.text = catName;
        int panel = Roster.PanelOfCopy(gameObject.name);
        if (panel > 0 && transform.Find("Card/Lock/Price")?.GetComponent<Text>() is { } price)
            price.text = Roster.Cats[panel].Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
