/*
 * Turns the states list of a controller file into AnimationClip objects, stopping at the first bad
 * entry with an error tied to its YAML node. ControllerReader calls ReadStates, which works in
 * file order; that order matters, because transitions refer to a state by its index in the
 * returned array. Within a state, frames, tracks and events are optional, and the length is
 * settled last because it may have to be derived from them.
 */
using YamlDotNet.RepresentationModel;
using static Clawhook.Engine.AnimationFields;

namespace Clawhook.Engine;

/// <summary>Reads the states of an animation file: frames, property tracks, events, length and speed.</summary>
internal static class ClipReader
{
    /// <summary>Seconds: a state with nothing in it still lasts this long, so an exit time on it means something.</summary>
    const float EmptyStateLength = 1f;

    public static AnimationClip[] ReadStates(ContentFile file, YamlNode node, AssetRegistry assets)
    {
        var list = new List<AnimationClip>();
        foreach (var item in file.Sequence(node, "states"))
        {
            var clip = ReadState(file, item, assets);
            // Names must be unique because ControllerReader.StateIndex takes the first match, so a
            // second state of the same name could not be reached by name.
            if (list.Exists(s => s.name == clip.name)) throw file.Error(item, $"the state '{clip.name}' is declared twice");
            list.Add(clip);
        }
        return list.ToArray();
    }

    static AnimationClip ReadState(ContentFile file, YamlNode node, AssetRegistry assets)
    {
        var s = Record(file, node, "a state", "name", "loop", "speed", "length", "frames", "tracks", "events");
        var nameNode = s.Required("name");
        var name = file.Text(nameNode, "a state's name");
        // ReadTransitions compares a 'from' with this name before it looks through the states, so
        // a state called that could not be the start of a transition.
        if (name == AnimatorTransition.AnyStateName) throw file.Error(nameNode, $"'{name}' is reserved for transitions from every state");
        bool loop = s.Optional("loop") is { } l && Bool(file, l, "loop");
        float speed = s.Optional("speed") is { } sp ? Float(file, sp, "speed", 0f, above: false) : 1f;
        // Stays null when the file gives no length, which tells ReadEvents to skip its limit and
        // lets the natural length apply below.
        float? explicitLength = s.Optional("length") is { } len ? Float(file, len, "length", 0f, above: true) : null;
        var (sprites, rate) = s.Optional("frames") is { } f ? ReadFrames(file, f, assets) : ([], 0f);
        var tracks = s.Optional("tracks") is { } t ? ReadTracks(file, t) : [];
        var events = s.Optional("events") is { } e ? ReadEvents(file, e, explicitLength) : [];
        // A given length wins even when it is shorter than the frames or keys; only events are
        // checked against it.
        float length = explicitLength ?? NaturalLength(sprites, rate, tracks, events);
        return new AnimationClip(name, loop, speed, length, rate, sprites, tracks, events);
    }

    /// <summary>Long enough for the last frame, the last key and the last event.</summary>
    static float NaturalLength(Sprite[] sprites, float rate, PropertyTrack[] tracks, AnimationEvent[] events)
    {
        // 4 sprites at rate 8 give 0.5 s; a last key at 0.75 raises that to 0.75, and an event at
        // 1.2 to 1.2.
        float length = sprites.Length > 0 ? sprites.Length / rate : 0f;
        foreach (var t in tracks) length = MathF.Max(length, t.lastTime);
        foreach (var e in events) length = MathF.Max(length, e.time);
        // Still 0 when there are no frames and the keys and events all sit at time 0. The result
        // must be above 0, since ClipBinding divides by the length to find the pass of a looping
        // clip.
        return length > 0f ? length : EmptyStateLength;
    }

    static (Sprite[], float) ReadFrames(ContentFile file, YamlNode node, AssetRegistry assets)
    {
        var f = Record(file, node, "frames", "rate", "sprites");
        float rate = Float(file, f.Required("rate"), "the frame rate", 0f, above: true);
        var spritesNode = f.Required("sprites");
        var sprites = new List<Sprite>();
        foreach (var item in file.Sequence(spritesNode, "sprites"))
        {
            var key = file.Text(item, "a sprite key");
            var sprite = assets.Load<Sprite>(key) ?? throw file.Error(item, $"there is no sprite '{key}'");
            // A sprite that loads may still be unusable; the error then points at its own entry in
            // the list, not at the whole list.
            if (AssetFiles.SpriteProblem(assets, sprite) is { } problem) throw file.Error(item, problem);
            sprites.Add(sprite);
        }
        // ClipBinding takes an empty sprite array to mean that the state does not animate a
        // sprite, so a frames block without sprites is refused; leaving out the block is the way
        // to say that.
        if (sprites.Count == 0) throw file.Error(spritesNode, "frames need at least one sprite");
        return (sprites.ToArray(), rate);
    }

    static PropertyTrack[] ReadTracks(ContentFile file, YamlNode node)
    {
        var list = new List<PropertyTrack>();
        foreach (var item in file.Sequence(node, "tracks"))
        {
            var t = Record(file, item, "a track", "path", "component", "member", "keys");
            // An absent path becomes the empty string, which ClipBinding.BindTrack reads as the
            // animated object itself.
            var path = t.Optional("path") is { } p ? file.Text(p, "a track's path") : "";
            var componentNode = t.Required("component");
            var component = file.Text(componentNode, "a track's component");
            var memberNode = t.Required("member");
            var member = file.Text(memberNode, "a track's member");
            CheckMember(file, componentNode, component, memberNode, member);
            list.Add(new PropertyTrack(path, component, member, ReadKeys(file, t.Required("keys"))));
        }
        return list.ToArray();
    }

    /// <summary>The component is found on the object only when the animator binds, but its member can be checked now.</summary>
    static void CheckMember(ContentFile file, YamlNode componentNode, string component, YamlNode memberNode, string member)
    {
        // Needs a starting value because the GameObject branch below does not assign it; that
        // branch has a type, so the text is not used there.
        string problem = "";
        var type = component == ClipBinding.GameObjectName ? typeof(GameObject) : ContentTypes.Find(component, out problem);
        if (type is null) throw file.Error(componentNode, problem);
        // Only the null test matters here, but MemberSetters caches the compiled setter by class
        // and path, so binding to a component of exactly this class reuses it.
        if (MemberSetters.ForTrack(type, member, out var reason) is null) throw file.Error(memberNode, reason!);
    }

    static Keyframe[] ReadKeys(ContentFile file, YamlNode node)
    {
        var keys = new List<Keyframe>();
        foreach (var item in file.Sequence(node, "keys"))
        {
            var pair = file.Sequence(item, "a key ([time, value])");
            if (pair.Children.Count != 2) throw file.Error(item, "a key is [time, value]");
            float time = Float(file, pair.Children[0], "a key's time", 0f, above: false);
            // Equal times pass: 0, 0.5, 0.5 is accepted, while 0.5, 0.2 is refused.
            if (keys.Count > 0 && time < keys[^1].time) throw file.Error(item, "keys must be in time order");
            keys.Add(new Keyframe(time, Float(file, pair.Children[1], "a key's value")));
        }
        if (keys.Count == 0) throw file.Error(node, "a track needs at least one key");
        return keys.ToArray();
    }

    static AnimationEvent[] ReadEvents(ContentFile file, YamlNode node, float? length)
    {
        var list = new List<AnimationEvent>();
        foreach (var item in file.Sequence(node, "events"))
        {
            var e = Record(file, item, "an event", "time", "call", "arg");
            var timeNode = e.Required("time");
            float time = Float(file, timeNode, "an event's time", 0f, above: false);
            // With no explicit length the comparison with null is false and any time passes. With
            // a length of 0.5, an event at 0.5 is accepted and one at 0.6 is refused.
            if (time > length) throw file.Error(timeNode, $"the event comes after the state's end ({length} s)");
            var call = file.Text(e.Required("call"), "an event's method");
            list.Add(new AnimationEvent(time, call, e.Optional("arg") is { } a ? file.Text(a, "an event's argument") : null));
        }
        // ClipBinding.CallPass stops at the first event later than its step, so the array must be
        // sorted. The sort is stable: events at the same time keep their file order.
        return list.OrderBy(static x => x.time).ToArray();
    }
}
