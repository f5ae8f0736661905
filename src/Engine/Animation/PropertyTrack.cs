namespace Clawhook.Engine;

/// <summary>A time (seconds into the state) and the value the member has then.</summary>
public readonly record struct Keyframe(float time, float value);

/// <summary>
/// Keyframes over time for one member of a component, on the animated object or on a child
/// ("Body/Arm"): SpriteRenderer color.a, Transform localPosition.y, Image color.a.
/// </summary>
public sealed class PropertyTrack
{
    /// <summary>Relative path of the child; "" is the animated object itself.</summary>
    public string path { get; }

    /// <summary>Class name of the component, or "GameObject" for the object itself.</summary>
    public string component { get; }

    /// <summary>Dotted path into the component: "color.a", "localPosition.y", "enabled".</summary>
    public string member { get; }

    public IReadOnlyList<Keyframe> keys => keyframes;

    /// <summary>Times never decrease.</summary>
    readonly Keyframe[] keyframes;

    internal PropertyTrack(string path, string component, string member, Keyframe[] keys)
    {
        this.path = path;
        this.component = component;
        this.member = member;
        keyframes = keys;
    }

    public float lastTime => keyframes[^1].time;

    /// <summary>
    /// The value at a time: linear between keys (or the earlier key's value when stepped), the
    /// first key's value before it and exactly the last key's value from its time on.
    /// </summary>
    public float Evaluate(double time, bool stepped)
    {
        var k = keyframes;
        if (time >= k[^1].time) return k[^1].value;
        if (time <= k[0].time) return k[0].value;
        int i = 1;
        while (time >= k[i].time) i++;
        var a = k[i - 1];
        if (stepped) return a.value;
        float f = (float)((time - a.time) / (k[i].time - a.time));
        return a.value + (k[i].value - a.value) * f;
    }

    public override string ToString() => $"{(path.Length == 0 ? "." : path)}:{component}.{member}";
}
