using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// A barrier of an endless world that lets the cat through to the next world once the run has
/// picked up enough coins. Any entry closes it; an entry with enough coins opens it again, and
/// the cat's own entry then darkens the screen and loads the next world. The world gates differ
/// only in the scene they lead to.
/// </summary>
public abstract class WorldGate : Behaviour
{
    /// <summary>Coins of the run that open the gate.</summary>
    public const int OpeningScore = 150;

    public Image? black;
    public Animator? anim;
    public ParticleSystem? WallParticle;
    public BoxCollider2D? Box;
    Animator? Fad;
    // Declared by the gates, never read: the scene each one loads is fixed.
    public int index;
    public string levelName = "";

    /// <summary>The world beyond this gate.</summary>
    protected abstract string NextWorld { get; }

    public override void Start()
    {
        Fad = GetComponent<Animator>();
        Box = GetComponent<BoxCollider2D>();
        if (WallParticle is not null) WallParticle.enableEmission = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (Box is not null) Box.isTrigger = false;
        if (Score.score < OpeningScore) return;
        Fad?.SetBool(ExitFade.FadeParameter, true);
        if (Box is not null) Box.isTrigger = true;
        if (WallParticle is not null) WallParticle.enableEmission = true;
        if (other.CompareTag("Player")) StartCoroutine(Fading());
    }

    IEnumerator Fading()
    {
        ExitFade.Darken(anim, true);
        yield return new WaitUntil(() => ExitFade.IsBlack(black));
        yield return ExitFade.LoadOrLift(NextWorld, anim);
    }
}
