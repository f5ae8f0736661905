namespace Clawhook.Game;

/// <summary>A world panel's card: it turns over to its open face once its world is bought.</summary>
public sealed class FlipScene : Behaviour
{
    bool RotateCard;
    Animator? CardAnim;
    public string CardName = "";

    public override void Start()
    {
        RotateCard = true;
        CardAnim = GetComponent<Animator>();
        if (gameObject.name == "Scene2Panel(Clone)") CardName = Keys.Scene2;
        else if (gameObject.name == "Scene3Panel(Clone)") CardName = Keys.Scene3;
    }

    public override void Update()
    {
        if (CardAnim is null) return;
        int bought = ProgressStore.GetInt(CardName);
        if (bought == 0) CardAnim.SetBool("Buyed", false);
        else if (bought == 1 && RotateCard)
        {
            CardAnim.SetBool("Buyed", true);
            CardAnim.SetBool("CanBuy", true);
        }
    }
}
