using System.Collections;

namespace Clawhook.Game;

/// <summary>A door that swings open with a long camera shake when it appears and shuts again after a moment.</summary>
public sealed class DoorScript : Behaviour
{
    /// <summary>Game seconds the door stands open.</summary>
    const float OpenSeconds = 1.5f;

    Animator? DoorAnim;
    Animator? ShakeCamera;

    public override void Start()
    {
        DoorAnim = GetComponent<Animator>();
        ShakeCamera = GameObject.FindWithTag("MainCamera")?.GetComponent<Animator>();
        ShakeCamera?.SetTrigger("LongShake");
        Sounds.Play("DoorOpen");
        StartCoroutine(Hodor());
    }

    IEnumerator Hodor()
    {
        yield return new WaitForSeconds(OpenSeconds);
        DoorAnim?.SetBool("Close", true);
        Sounds.Play("DoorClose");
        ShakeCamera?.SetTrigger("LongShake");
    }
}
