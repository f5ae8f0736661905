namespace Clawhook.Engine;

/// <summary>
/// The simple player: plays its object's one clip on <see cref="Play"/>, in game time. The clip is
/// the default state of an animation file (<c>Animation: { clip: bonus_text }</c>); a clip that does
/// not loop stops by itself once its time has passed its length, after its last values and events.
/// </summary>
public sealed class Animation : Behaviour
{
    public AnimationClip? clip;

    /// <summary>Plays the clip when the object starts.</summary>
    public bool playAutomatically;

    AnimationClip? boundClip;
    ClipBinding? binding;
    double time;
    bool fresh;
    bool playing;

    public bool isPlaying => playing;

    public override void Start()
    {
        if (playAutomatically) Play();
    }

    /// <summary>Plays the clip from its start, also when it is already playing.</summary>
    public void Play()
    {
        if (clip is null)
        {
            Log.Warning($"Animation on {gameObject.path} has no clip to play");
            return;
        }
        time = 0;
        fresh = true;
        playing = true;
    }

    public void Stop() => playing = false;

    public override void LateUpdate()
    {
        var c = clip;
        if (!playing || c is null) return;
        if (!ReferenceEquals(c, boundClip))
        {
            boundClip = c;
            binding = ClipBinding.Bind(c, gameObject);
        }
        double from = time;
        time += Time.deltaTime * (double)c.speed;
        bool fromStart = fresh;
        fresh = false;
        binding!.Play(from, time, fromStart);
        if (!c.loop && time >= c.length && !fresh) playing = false;
    }

    /// <summary>A copy binds to its own components.</summary>
    internal override void OnCopied()
    {
        base.OnCopied();
        boundClip = null;
        binding = null;
        playing = false;
    }
}
