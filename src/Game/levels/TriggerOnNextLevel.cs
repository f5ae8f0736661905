using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// A level's exit. It arrives with an explosion and a long camera shake; the cat that enters it
/// darkens the screen, records the next level as the one to play, unlocks it and loads it.
/// </summary>
public sealed class TriggerOnNextLevel : Behaviour
{
    public string levelName = "";
    public int UnlockLevel;
    public Image? black;
    public Animator? anim;
    public GameObject? ExlodeGate;
    Animator? CamAnim;

    public override void Start()
    {
        CamAnim = GameObject.FindWithTag("MainCamera")?.GetComponent<Animator>();
        CamAnim?.SetTrigger("LongShake");
        var p = transform.position;
        if (ExlodeGate is not null) Instantiate(ExlodeGate, new Vector3(p.X, p.Y, 0f), Quaternion.Identity);
    }

    public override void Update()
    {
        if (!black.IsMissing()) return;
        var fade = GameObject.FindWithTag("Image");
        black = fade?.GetComponent<Image>();
        anim = fade?.GetComponent<Animator>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Player")) StartCoroutine(Fading());
    }

    IEnumerator Fading()
    {
        // Read on entry: a second entry's routine must not take this exit's own write for the scene played.
        var played = ProgressStore.GetString(Keys.LoadScene);
        ExitFade.Darken(anim, true);
        yield return new WaitUntil(() => ExitFade.IsBlack(black));
        ProgressStore.SetString(Keys.LoadScene, levelName);
        if (ProgressStore.GetInt(Keys.UnlockedLevels) < UnlockLevel) ProgressStore.SetInt(Keys.UnlockedLevels, UnlockLevel);
        // A level that cannot be loaded keeps its unlock, but a restart must still find a scene.
        yield return ExitFade.LoadOrLift(levelName, anim, () => ProgressStore.SetString(Keys.LoadScene, played));
    }
}
