namespace Clawhook.Engine;

/// <summary>
/// A clip bound to one animated object: the sprite holder, each track's component and writer, each
/// event's receiving behaviour. Found once when the controller is taken up; what cannot be found is
/// logged once, when the state first plays, and left out, and the rest plays.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>Not a component: a track on it switches the object itself ("active").</summary>
    public const string GameObjectName = "GameObject";

    readonly struct BoundTrack
    {
        public readonly PropertyTrack track;
        public readonly object target;
        public readonly TrackSetter setter;

        public BoundTrack(PropertyTrack track, object target, TrackSetter setter)
        {
            this.track = track;
            this.target = target;
            this.setter = setter;
        }
    }

    readonly AnimationClip clip;
    readonly object? spriteHolder;
    readonly Action<object, Sprite?>? setSprite;
    readonly BoundTrack[] tracks;

    /// <summary>Parallel to the clip's events; null where no behaviour has the method.</summary>
    readonly EventReceiver?[] receivers;

    /// <summary>What could not be bound, logged when the state first plays.</summary>
    List<string>? complaints;

    public bool hasComplaints => complaints is not null;

    ClipBinding(AnimationClip clip, GameObject owner)
    {
        this.clip = clip;
        if (clip.sprites.Length > 0) (spriteHolder, setSprite) = BindSprite(owner);
        var bound = new List<BoundTrack>();
        foreach (var t in clip.propertyTracks)
            if (BindTrack(owner, t) is { } b) bound.Add(b);
        tracks = bound.ToArray();
        receivers = Array.ConvertAll(clip.timedEvents, e => BindEvent(owner, e));
    }

    public static ClipBinding Bind(AnimationClip clip, GameObject owner) => new(clip, owner);

    /// <summary>
    /// Plays the clip from one time of the state to the next (seconds, not wrapped): writes what shows
    /// at <paramref name="to"/>, then calls the events passed, in order, also when the step jumped
    /// over them. <paramref name="fromStart"/> includes an event at exactly <paramref name="from"/>.
    /// </summary>
    public void Play(double from, double to, bool fromStart)
    {
        if (complaints is not null) LogComplaints();
        double local = clip.LocalTime(to);
        if (setSprite is not null) setSprite(spriteHolder!, clip.sprites[clip.FrameAt(local)]);
        foreach (var t in tracks) t.setter.set(t.target, t.track.Evaluate(local, t.setter.stepped));
        if (receivers.Length > 0) CallEvents(from, to, fromStart);
    }

    void CallEvents(double from, double to, bool fromStart)
    {
        if (!clip.loop)
        {
            CallPass(0, from, to, fromStart);
            return;
        }
        double length = clip.length;
        for (double pass = Math.Floor(from / length); pass * length <= to; pass++)
            CallPass(pass * length, from, to, fromStart);
    }

    void CallPass(double passStart, double from, double to, bool fromStart)
    {
        var events = clip.timedEvents;
        for (int i = 0; i < events.Length; i++)
        {
            double at = passStart + events[i].time;
            if (at > to) return;
            if (at > from || (fromStart && at == from)) receivers[i]?.Invoke();
        }
    }

    (object?, Action<object, Sprite?>?) BindSprite(GameObject owner)
    {
        var holder = FindOn(owner, nameof(SpriteRenderer)) ?? FindOn(owner, "Image");
        if (holder is null)
        {
            Complain(owner, "has frames but no SpriteRenderer or Image to show them");
            return (null, null);
        }
        var set = MemberSetters.ForSprite(holder.GetType(), out var reason);
        if (set is null) Complain(owner, reason!);
        return (holder, set);
    }

    BoundTrack? BindTrack(GameObject owner, PropertyTrack track)
    {
        var holder = track.path.Length == 0 ? owner : owner.transform.Find(track.path)?.gameObject;
        if (holder is null)
        {
            Complain(owner, $"track {track}: there is no child '{track.path}'");
            return null;
        }
        var target = FindOn(holder, track.component);
        if (target is null)
        {
            Complain(owner, $"track {track}: '{holder.name}' has no {track.component}");
            return null;
        }
        var setter = MemberSetters.ForTrack(target.GetType(), track.member, out var reason);
        if (setter is null) Complain(owner, $"track {track}: {reason}");
        return setter is null ? null : new BoundTrack(track, target, setter);
    }

    EventReceiver? BindEvent(GameObject owner, AnimationEvent e)
    {
        var receiver = EventReceivers.Find(owner, e);
        if (receiver is null) Complain(owner, $"event {e}: no behaviour on the object has a method {e.call} that fits");
        return receiver;
    }

    /// <summary>The first live component of that class name on the object, or the object itself for "GameObject".</summary>
    static object? FindOn(GameObject obj, string typeName)
    {
        if (typeName == GameObjectName) return obj;
        foreach (var c in obj.Components)
            if (!c.destroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    void Complain(GameObject owner, string what) => (complaints ??= new()).Add($"Animation '{clip.name}' on {owner.path}: {what}");

    void LogComplaints()
    {
        foreach (var c in complaints!) Log.Error(c);
        complaints = null;
    }
}
