using Clawhook.Engine;
using Clawhook.Game.Tests.Menus;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Shop;

/// <summary>The content's shop scene played headless, with the centred card chosen by placing the list.</summary>
sealed class ShopScene
{
    /// <summary>Layout units from one card's rest position to the next: a card's width and the gap.</summary>
    const float CardStep = 560f + 140f;

    public readonly Runtime runtime;
    public readonly RecordingServices services = new(true);

    public ShopScene(string input = "[]", params (string key, int value)[] stored)
    {
        runtime = MenuScenes.Open("Shop", input, stored);
        GameServices.current = services;
    }

    public GameObject ButtonObject => runtime.FindByPath("/Canvas/PlayButton")!;
    public Button Button => ButtonObject.GetComponent<Button>()!;
    public string Caption => ButtonObject.GetComponentInChildren<Text>()!.text;
    public Color Face => ButtonObject.GetComponent<Image>()!.color;
    public string ButtonState => ButtonObject.GetComponent<Animator>()!.currentStateName!;
    public string Heading => runtime.FindByPath("/Canvas/Plate/Heading")!.GetComponent<Text>()!.text;
    public int Balance => runtime.Store.GetInt(Keys.ScoreAmount);
    public int Played(string sound) => runtime.Audio.Played.Count(p => p.name == sound);

    public GameObject Card(string template) => runtime.FindByPath($"/Canvas/List/Content/{template}(Clone)")!;
    public bool Locked(string template) => Card(template).transform.Find("Card/Lock")!.gameObject.activeSelf;

    /// <summary>Places the list at a card's rest position and plays two frames, so the button serves that card.</summary>
    public void Centre(int panel)
    {
        runtime.Until(Time.frameCount + 1);
        runtime.FindByPath("/Canvas/List/Content")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-CardStep * panel, 0f);
        Frames(2);
        Assert.Equal(panel, SnapScroll.selectedPanID);
    }

    public void Frames(int n) => runtime.Until(Time.frameCount + n);

    public int[] Flags => Roster.Cats.Skip(1).Select(c => runtime.Store.GetInt(c.Key)).ToArray();
}
