using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The guide's speech: types one sentence letter by letter every 6 seconds in the device's language,
/// and at fixed sentences shows the pointing hand, moves the pointer marker and finally lets the
/// camera follow the cat. The sentences are scene data, one list per language.
/// </summary>
public sealed class Dialog : Behaviour
{
    /// <summary>Game seconds each sentence stays, counted from the frame after it began.</summary>
    static readonly WaitForSeconds SentenceTime = new(6f);

    /// <summary>The sentence that shows the hand, and the one that hides it again.</summary>
    const int HandSentence = 2;
    const int HandGoneSentence = 6;

    /// <summary>The sentences that move the marker, and where to (world units).</summary>
    const int HookCueSentence = 3;
    const int LetGoCueSentence = 5;
    static readonly Vector2 HookCuePos = new(2f, -7f);
    static readonly Vector2 LetGoCuePos = new(-2f, 15f);

    public Text? textDisplay;
    public string[] sentencesEng = Array.Empty<string>();
    public string[] sentencesRus = Array.Empty<string>();
    public string[] sentencesFre = Array.Empty<string>();
    public string[] sentencesIta = Array.Empty<string>();
    public string[] sentencesGer = Array.Empty<string>();
    public string[] sentencesSpa = Array.Empty<string>();
    public string[] sentences = Array.Empty<string>();
    int index;
    public float typingSpeed;
    public GameObject? Point;
    public GameObject? HandCont;
    public GameObject? KittyCont;
    public GameObject? Panel;
    public Vector2 PointPos;
    public GameObject? PointsCont;
    AudioManager? DialogSound;
    public Animator? textDisplayAnim;
    public static bool ActivateCamera;
    public static bool DeactivateHandPointer;
    bool deactivate = true;
    bool NextT;

    public override void Start()
    {
        sentences = SentencesFor(DialogLanguage.Code);
        DialogSound = FindObjectOfType<AudioManager>();
        NextT = true;
        if (!Point.IsMissing()) PointPos = Point!.transform.position.XY();
        Show(KittyCont, true);
        StartCoroutine(Type());
    }

    /// <summary>
    /// The list of the language; a language whose list the scene left empty speaks English rather
    /// than leave the panel blank.
    /// </summary>
    string[] SentencesFor(string language) =>
        DialogLanguage.Of(language, sentencesEng, sentencesRus, sentencesFre, sentencesIta, sentencesGer, sentencesSpa) is { Length: > 0 } chosen
            ? chosen
            : sentencesEng;

    public override void Update()
    {
        if (index == sentences.Length - 1) LetTheCameraGo();
        if (index == HandSentence) Show(HandCont, true);
        if (index == HookCueSentence) MovePoint(HookCuePos);
        if (index == LetGoCueSentence)
        {
            Show(PointsCont, true);
            MovePoint(LetGoCuePos);
        }
        if (index == HandGoneSentence && deactivate)
        {
            DeactivateHandPointer = true;
            deactivate = false;
        }
        if (NextT)
        {
            StartCoroutine(NextText());
            NextT = false;
        }
        if (DeactivateHandPointer)
        {
            Show(HandCont, false);
            DeactivateHandPointer = false;
        }
    }

    static void LetTheCameraGo() => ActivateCamera = true;

    void MovePoint(Vector2 position)
    {
        PointPos = position;
        if (!Point.IsMissing()) Point!.transform.position = PointPos.XYZ();
    }

    /// <summary>Types the sentence that is current as it begins; a later sentence does not change it.</summary>
    IEnumerator Type()
    {
        if (index >= sentences.Length || textDisplay.IsMissing()) yield break;
        var sentence = sentences[index];
        var wait = new WaitForSeconds(typingSpeed);
        foreach (char letter in sentence)
        {
            if (!textDisplay.IsMissing()) textDisplay!.Append(letter);
            if (!DialogSound.IsMissing()) DialogSound!.Play("DialogSound");
            yield return wait;
        }
    }

    IEnumerator NextText()
    {
        yield return SentenceTime;
        NextSentence();
    }

    public void NextSentence()
    {
        if (!textDisplayAnim.IsMissing()) textDisplayAnim!.SetTrigger("Change");
        if (index >= sentences.Length - 1)
        {
            ClearText();
            Show(KittyCont, false);
            Show(Panel, false);
            return;
        }
        index++;
        ClearText();
        StartCoroutine(Type());
        NextT = true;
    }

    void ClearText()
    {
        if (!textDisplay.IsMissing()) textDisplay!.text = "";
    }

    static void Show(GameObject? obj, bool shown)
    {
        if (!obj.IsMissing()) obj!.SetActive(shown);
    }
}
