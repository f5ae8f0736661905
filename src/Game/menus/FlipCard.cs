namespace Clawhook.Game;

/// <summary>A cat's card in the shop: it turns over to its open face once its cat is bought.</summary>
public sealed class FlipCard : Behaviour
{
    bool RotateCard;
    Animator? CardAnim;
    public string CardName = "";

    readonly CatKeyReader keys = new();

    public override void Start()
    {
        RotateCard = true;
        CardAnim = GetComponent<Animator>();
        int panel = Roster.PanelOfCopy(gameObject.name);
        if (panel > 0) CardName = Roster.Cats[panel].Key;
    }

    public override void Update()
    {
        // A card whose name is no cat's has no key to follow.
        if (CardAnim is null || CardName.Length == 0) return;
        int bought = keys.Read(CardName);
        if (bought == 0) CardAnim.SetBool("Buyed", false);
        else if (RotateCard)
        {
            CardAnim.SetBool("Buyed", true);
            CardAnim.SetBool("CanBuy", true);
        }
    }
}
