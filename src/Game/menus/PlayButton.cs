namespace Clawhook.Game;

/// <summary>
/// The shop's one button under the snapping list of cats: it buys the centred cat, or selects it
/// once bought, and shows the coin balance. Its click action is bound again every frame for the
/// panel that is centred; while the list is dragged it has none.
/// </summary>
public sealed class PlayButton : Behaviour
{
    /// <summary>The face of the button on a bought cat, and on the chosen one (8-bit channels).</summary>
    static readonly Color SelectFace = Rgb(0, 241, 225);
    static readonly Color SelectedFace = Rgb(255, 255, 225);

    Image? image;
    public GameObject? NameHero;
    public Button? NameHeroButton;
    public Text? NameText;
    int ScoreAmount;
    public Text? ScoreAmountText;
    int Santa, Elf, GB, Nyan, TwoCat, CatEngineer, Butcher, Canji, CaCat, SickCat, SunCat, AquaCat, Astral, Bread, Catornborn, OrCat, Tomato;
    public static int PlayerNum;
    public Animator? ButtonAnim;

    readonly CatKeyReader keys = new();

    /// <summary>The actions the button is given, made once rather than every frame: index k buys cat k (panel 0 is free).</summary>
    Action?[] buyActions = Array.Empty<Action?>();
    Action? selectAction;

    /// <summary>The balance's caption, made again only when the balance changes.</summary>
    string balanceText = "";
    int? balanceShown;

    public override void Start()
    {
        image = GetComponent<Image>();
        NameHeroButton = GetComponent<Button>();
        NameText = GetComponentInChildren<Text>();
        ScoreAmount = ProgressStore.GetInt(Keys.ScoreAmount);
        buyActions = new Action?[]
        {
            null, SantaClicked, ElfClicked, GBClicked, NyanClicked, TwoCatClicked, CatEngineerClicked,
            ButcherClicked, CanjiClicked, CaCatClicked, SickCatClicked, SunCatClicked, AquaCatClicked,
            AstralClicked, BreadClicked, CatornbornClicked, OrCatClicked, TomatoClicked,
        };
        selectAction = CharacterSelect;
    }

    public override void Update()
    {
        if (!ScoreAmountText.IsMissing()) ScoreAmountText!.text = BalanceText();
        NameHeroButton?.onClick.RemoveAllListeners();
        for (int k = 1; k < Roster.Cats.Length; k++) Bought(k) = keys.Read(Roster.Cats[k].Key);
        if (SnapScroll.isScrolling)
        {
            Caption(" ");
            return;
        }
        int panel = SnapScroll.selectedPanID;
        if (panel == 0) Offer("Select", selectAction);
        else if (panel > 0 && panel < Roster.Cats.Length) OfferCat(panel);
    }

    string BalanceText()
    {
        if (balanceShown != ScoreAmount)
        {
            balanceShown = ScoreAmount;
            balanceText = "Score: " + ScoreAmount;
        }
        return balanceText;
    }

    void OfferCat(int k)
    {
        if (Bought(k) != 1)
        {
            Offer("Buy", buyActions[k]);
            return;
        }
        Offer("Select", selectAction);
        bool chosen = k == PlayerNum;
        Face(chosen ? SelectedFace : SelectFace);
        if (chosen) Caption("Selected!");
    }

    void Offer(string caption, Action? click)
    {
        Caption(caption);
        if (click is not null) NameHeroButton?.onClick.AddListener(click);
    }

    void Caption(string caption)
    {
        if (!NameText.IsMissing()) NameText!.text = caption;
    }

    void Face(Color color)
    {
        if (!image.IsMissing()) image!.color = color;
    }

    public void SantaClicked() => Buy(1);
    public void ElfClicked() => Buy(2);
    public void GBClicked() => Buy(3);
    public void NyanClicked() => Buy(4);
    public void TwoCatClicked() => Buy(5);
    public void CatEngineerClicked() => Buy(6);
    public void ButcherClicked() => Buy(7);
    public void CanjiClicked() => Buy(8);
    public void CaCatClicked() => Buy(9);
    public void SickCatClicked() => Buy(10);
    public void SunCatClicked() => Buy(11);
    public void AquaCatClicked() => Buy(12);
    public void AstralClicked() => Buy(13);
    public void BreadClicked() => Buy(14);
    public void CatornbornClicked() => Buy(15);
    public void OrCatClicked() => Buy(16);
    public void TomatoClicked() => Buy(17);

    public void CharacterSelect() => PlayerNum = SnapScroll.selectedPanID;

    /// <summary>
    /// A balance of at least the price buys the cat and stores the rest at once; too few coins shake the
    /// button and leave the balance as it was. Buying does not select the cat.
    /// </summary>
    void Buy(int k)
    {
        if (Bought(k) == 1) return;
        var cat = Roster.Cats[k];
        ScoreAmount -= cat.Price;
        if (ScoreAmount >= 0)
        {
            Sounds.Play("Buying");
            Score.ScoreAmount = ScoreAmount;
            ProgressStore.SetInt(cat.Key, 1);
            ProgressStore.SetInt(Keys.ScoreAmount, ScoreAmount);
            AchievementScript.GetTheAchiv(GPS.achievement_stitched_like_me);
        }
        else
        {
            ButtonAnim?.SetTrigger("Shake");
            ScoreAmount += cat.Price;
        }
    }

    /// <summary>The copy of cat k's key, in the field named as the key.</summary>
    ref int Bought(int k)
    {
        switch (k)
        {
            case 1: return ref Santa;
            case 2: return ref Elf;
            case 3: return ref GB;
            case 4: return ref Nyan;
            case 5: return ref TwoCat;
            case 6: return ref CatEngineer;
            case 7: return ref Butcher;
            case 8: return ref Canji;
            case 9: return ref CaCat;
            case 10: return ref SickCat;
            case 11: return ref SunCat;
            case 12: return ref AquaCat;
            case 13: return ref Astral;
            case 14: return ref Bread;
            case 15: return ref Catornborn;
            case 16: return ref OrCat;
            case 17: return ref Tomato;
            default: throw new ArgumentOutOfRangeException(nameof(k), k, "the bought cats are panels 1 to 17");
        }
    }

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
