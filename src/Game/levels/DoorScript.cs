namespace Clawhook.Game;

/// <summary>A door that swings open with a long camera shake when it appears and shuts again after a moment.</summary>
public sealed class DoorScript : Behaviour
{
    /// <summary>Game seconds the door stands open.</summary>
    const float OpenSeconds = 1.5f;

    Animator? DoorAnim;
    Animator? ShakeCamera;
    readonly List<float> closing = new(1);

    public override void Start()
    {
        DoorAnim = GetComponent<Animator>();
        ShakeCamera = GameObject.FindWithTag("MainCamera")?.GetComponent<Animator>();
        ShakeCamera?.SetTrigger("LongShake");
        Sounds.Play("DoorOpen");
        Due.After(closing, OpenSeconds);
    }

    /// <summary>Asked here, not in LateUpdate: the door's Animator comes first on the object and takes the flag in its own LateUpdate.</summary>
    public override void Update()
    {
        if (Due.Came(closing)) Hodor();
    }

    public override void OnDisable() => closing.Clear();

    void Hodor()
    {
        DoorAnim?.SetBool("Close", true);
        Sounds.Play("DoorClose");
        ShakeCamera?.SetTrigger("LongShake");
    }
}
