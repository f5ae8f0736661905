using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The gate in front of the main menu: at the player's first touch it slides up out of the way
/// with the camera shaking and the gate's rumble, the menu music follows, and once it is out of
/// sight it is gone.
/// </summary>
public sealed class OpenGates : Behaviour
{
    /// <summary>Units per second the gate slides.</summary>
    const float SlideSpeed = 20f;
    /// <summary>Game seconds between the gate's rumble and the music.</summary>
    const float MusicDelay = 0.1f;

    readonly Vector2 aPosition1 = new(-0.07f, 50f);
    Animator? CamAnim;
    bool up;
    bool PlayGateSound = true;

    public override void Start() => CamAnim = GameObject.FindWithTag("MainCamera")?.GetComponent<Animator>();

    public override void Update()
    {
        if (Input.GetMouseButton(0)) up = true;
        if (up) Slide();
        if (transform.position.Y == aPosition1.Y)
        {
            CamAnim?.SetBool("ShakeCam", false);
            Destroy(gameObject);
        }
    }

    void Slide()
    {
        transform.position = Motion.MoveTowards(transform.position, new Vector3(aPosition1, 0f), SlideSpeed * Time.deltaTime);
        CamAnim?.SetBool("ShakeCam", true);
        if (!PlayGateSound) return;
        StartCoroutine(PlayMusic());
        Sounds.Play("Gate");
        PlayGateSound = false;
    }

    IEnumerator PlayMusic()
    {
        yield return new WaitForSeconds(MusicDelay);
        Sounds.Play("MainMenu");
    }
}
