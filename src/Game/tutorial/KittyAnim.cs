using System.Collections;

namespace Clawhook.Game;

/// <summary>The guide's mouth: it talks for 4 seconds and rests for 2, over and over, whatever is being said.</summary>
public sealed class KittyAnim : Behaviour
{
    static readonly WaitForSeconds SpeakTime = new(4f);
    static readonly WaitForSeconds RestTime = new(2f);

    Animator? KittyMouth;
    bool StartSpeak = true;

    public override void Start() => KittyMouth = GetComponent<Animator>();

    public override void Update()
    {
        if (!StartSpeak) return;
        KittyMouth?.SetBool("Speak", true);
        StartCoroutine(StopSpeak());
        StartSpeak = false;
    }

    IEnumerator StopSpeak()
    {
        yield return SpeakTime;
        KittyMouth?.SetBool("Speak", false);
        StartCoroutine(StartSpeakAgain());
    }

    IEnumerator StartSpeakAgain()
    {
        yield return RestTime;
        StartSpeak = true;
    }
}
