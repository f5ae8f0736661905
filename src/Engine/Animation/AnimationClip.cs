namespace Clawhook.Engine;

/// <summary>
/// What a state plays over its length: sprite frames at a rate, property tracks and timed events.
/// A controller's states are clips; an <see cref="Animation"/> plays one clip, the default state of
/// an animation file ("bonus_text" is content/animations/bonus_text.yaml).
/// </summary>
public sealed class AnimationClip : IAsset<AnimationClip>
{
    /// <summary>Guards the frame index against a time summed from frame steps landing a hair short of a frame's start.</summary>
    const double FrameEpsilon = 1e-6;

    public string name { get; }
    public bool loop { get; }

    /// <summary>Multiplies the animator's time while this state plays.</summary>
    public float speed { get; }

    /// <summary>Seconds; normalised time 1 is the end of one pass.</summary>
    public float length { get; }

    /// <summary>Sprite frames per second.</summary>
    public float frameRate { get; }

    public IReadOnlyList<Sprite> frames => sprites;
    public IReadOnlyList<PropertyTrack> tracks => propertyTracks;
    public IReadOnlyList<AnimationEvent> events => timedEvents;

    internal readonly Sprite[] sprites;
    internal readonly PropertyTrack[] propertyTracks;

    /// <summary>Sorted by time.</summary>
    internal readonly AnimationEvent[] timedEvents;

    internal AnimationClip(string name, bool loop, float speed, float length, float frameRate,
        Sprite[] sprites, PropertyTrack[] tracks, AnimationEvent[] events)
    {
        this.name = name;
        this.loop = loop;
        this.speed = speed;
        this.length = length;
        this.frameRate = frameRate;
        this.sprites = sprites;
        propertyTracks = tracks;
        timedEvents = events;
    }

    /// <summary>The time within one pass: wraps on a looping clip, runs on past the end otherwise (tracks hold their last key).</summary>
    internal double LocalTime(double time) => loop ? time % length : time;

    /// <summary>Which sprite shows at a local time: cycling on a looping clip, holding the last one otherwise.</summary>
    internal int FrameAt(double local)
    {
        int index = (int)Math.Floor(local * frameRate + FrameEpsilon);
        return loop ? index % sprites.Length : Math.Min(index, sprites.Length - 1);
    }

    public static AnimationClip? LoadAsset(AssetRegistry assets, string key) => assets.Load<AnimatorController>(key)?.defaultState;

    public override string ToString() => name;
}
