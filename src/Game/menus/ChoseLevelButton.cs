using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The world chooser's one button under the snapping list of world panels: it plays the centred
/// world, or buys world 2 (500 coins) or world 3 (1000 coins), and shows the coin balance.
/// </summary>
public sealed class ChoseLevelButton : Behaviour
{
    const int Scene2Price = 500;
    const int Scene3Price = 1000;

    public GameObject? NameHero;
    public Button? NameHeroButton;
    public Text? NameText;
    int ScoreAmount;
    public Text? ScoreAmountText;
    public GameObject? LoadingScreen;
    public Slider? slider;
    public GameObject? ButtonsCanvas;
    int Scene1;
    int Scene2;
    int Scene3;
    public Animator? ButtonAnim;

    /// <summary>The last scene chosen, put back if the chosen world cannot be loaded.</summary>
    string keptScene = "";

    public override void Start()
    {
        ScoreAmount = ProgressStore.GetInt(Keys.ScoreAmount);
        NameHeroButton = GetComponent<Button>();
        NameText = GetComponentInChildren<Text>();
    }

    public override void Update()
    {
        if (!ScoreAmountText.IsMissing()) ScoreAmountText!.text = "Score: " + ScoreAmount;
        NameHeroButton?.onClick.RemoveAllListeners();
        Scene1 = ProgressStore.GetInt(Keys.Scene1);
        Scene2 = ProgressStore.GetInt(Keys.Scene2);
        Scene3 = ProgressStore.GetInt(Keys.Scene3);
        if (SnapScroll.isScrolling)
        {
            Caption(" ");
            return;
        }
        switch (SnapScroll.selectedPanID)
        {
            case 0: Offer("Play", Scene1Clicked); break;
            case 1: Offer(Scene2 == 1 ? "Play" : "Buy", Scene2Clicked); break;
            case 2: Offer(Scene3 == 1 ? "Play" : "Buy", Scene3Clicked); break;
        }
    }

    void Offer(string caption, Action click)
    {
        Caption(caption);
        NameHeroButton?.onClick.AddListener(click);
    }

    void Caption(string caption)
    {
        if (!NameText.IsMissing()) NameText!.text = caption;
    }

    public void Scene1Clicked() => Play(Keys.Scene1);

    public void Scene2Clicked()
    {
        if (Scene2 == 1) Play(Keys.Scene2);
        else Buy(Keys.Scene2, Scene2Price);
    }

    public void Scene3Clicked()
    {
        if (Scene3 == 1) Play(Keys.Scene3);
        else Buy(Keys.Scene3, Scene3Price);
    }

    /// <summary>The world keys are the worlds' scene names.</summary>
    void Play(string world)
    {
        keptScene = ProgressStore.GetString(Keys.LoadScene);
        ProgressStore.SetString(Keys.LoadScene, world);
        StartCoroutine(LoadAsynchronously());
    }

    /// <summary>Buying leaves the player on the chooser; the caption says "Play" from the next frame.</summary>
    void Buy(string world, int price)
    {
        if (ScoreAmount < price)
        {
            ButtonAnim?.SetTrigger("Shake");
            return;
        }
        Sounds.Play("Buying");
        ScoreAmount -= price;
        Score.ScoreAmount = ScoreAmount;
        ProgressStore.SetInt(world, 1);
        ProgressStore.SetInt(Keys.ScoreAmount, ScoreAmount);
    }

    public void SceneSelect() => SceneManager.LoadScene(Keys.Scene1);

    public IEnumerator LoadAsynchronously() => LoadingRoutine.Run(LoadingScreen, slider, ButtonsCanvas, keptScene);
}
