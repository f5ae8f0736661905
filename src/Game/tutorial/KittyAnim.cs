namespace Clawhook.Game;

/// <summary>The guide's mouth: it talks for 4 seconds and rests for 2, over and over, whatever is being said.</summary>
public sealed class KittyAnim : Behaviour
{
    const float SpeakSeconds = 4f;
    const float RestSeconds = 2f;

    Animator? KittyMouth;
    bool StartSpeak = true;

    /// <summary>When the talk ends, and when the rest does.</summary>
    readonly List<float> speechEnds = new(1);
    readonly List<float> restEnds = new(1);

    public override void Start() => KittyMouth = GetComponent<Animator>();

    /// <summary>
    /// The ends are asked here, not in LateUpdate: the mouth's Animator comes first on the object and
    /// takes its flag in its own LateUpdate. A rest that ends lets the talk start from the next frame.
    /// </summary>
    public override void Update()
    {
        if (StartSpeak)
        {
            KittyMouth?.SetBool("Speak", true);
            Due.After(speechEnds, SpeakSeconds);
            StartSpeak = false;
        }
        if (Due.Came(speechEnds))
        {
            KittyMouth?.SetBool("Speak", false);
            Due.After(restEnds, RestSeconds);
        }
        if (Due.Came(restEnds)) StartSpeak = true;
    }

    public override void OnDisable()
    {
        speechEnds.Clear();
        restEnds.Clear();
    }
}
