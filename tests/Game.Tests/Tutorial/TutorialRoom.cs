using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tutorial;

/// <summary>
/// A tutorial built in code, in an empty scene (the behaviours do not ask its name): the dialog on its own object, its label with the font changer inside
/// the panel with the guide, the marker, the hidden hand and the hidden group of rings. Each
/// language's sentences are its code and the sentence's number ("ru0", "ru1", …), so the label
/// tells which list is spoken.
/// </summary>
sealed class TutorialRoom
{
    public static readonly Vector3 PointStart = new(5f, 5f, 0f);
    public static readonly Font EngFont = new("Eng");
    public static readonly Font RusFont = new("Rus");

    public Runtime Runtime { get; }
    public Dialog Dialog { get; }
    public Text Label { get; }
    public GameObject Panel { get; }
    public GameObject Guide { get; }
    public GameObject Point { get; }
    public GameObject Hand { get; }
    public GameObject Rings { get; }

    public TutorialRoom(string language, int sentences = 8, bool italianEmpty = false)
    {
        Runtime = RunFixture.Start("Scene1");
        Runtime.Host.language = language;
        Panel = new GameObject("Panel");
        Guide = new GameObject("Guide");
        Guide.transform.SetParent(Panel.transform);
        var label = new GameObject("Text");
        label.transform.SetParent(Panel.transform);
        Label = label.AddComponent<Text>();
        var fonts = label.AddComponent<DialogFontChanger>();
        fonts.EngFont = EngFont;
        fonts.RusFont = RusFont;
        Point = new GameObject("Point");
        Point.transform.position = PointStart;
        Hand = new GameObject("Hand");
        Hand.SetActive(false);
        Rings = new GameObject("Rings");
        Rings.SetActive(false);
        Dialog = new GameObject("Dialog").AddComponent<Dialog>();
        Dialog.textDisplay = Label;
        Dialog.typingSpeed = 0.05f;
        Dialog.Panel = Panel;
        Dialog.KittyCont = Guide;
        Dialog.Point = Point;
        Dialog.HandCont = Hand;
        Dialog.PointsCont = Rings;
        Dialog.sentencesEng = Sentences("en", sentences);
        Dialog.sentencesRus = Sentences("ru", sentences);
        Dialog.sentencesFre = Sentences("fr", sentences);
        Dialog.sentencesIta = italianEmpty ? Array.Empty<string>() : Sentences("it", sentences);
        Dialog.sentencesGer = Sentences("de", sentences);
        Dialog.sentencesSpa = Sentences("es", sentences);
    }

    static string[] Sentences(string code, int count) => Enumerable.Range(0, count).Select(i => code + i).ToArray();

    /// <summary>
    /// Plays on at 60 frames a second until this much game time has passed since the start, or
    /// until the game is paused, when game time stands still.
    /// </summary>
    public void PlayUntil(float seconds)
    {
        while (Time.time < seconds && Time.timeScale > 0f) Runtime.Tick(1f / 60f);
    }
}
