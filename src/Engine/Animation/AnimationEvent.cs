namespace Clawhook.Engine;

/// <summary>At a time into the state, calls a method by name on a behaviour of the animated object.</summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the state.</summary>
    public float time { get; }

    /// <summary>The method's name; it takes nothing, or one string, int or float when there is an argument.</summary>
    public string call { get; }

    /// <summary>The argument as written, converted to the parameter's type when the receiver is found.</summary>
    public string? arg { get; }

    internal AnimationEvent(float time, string call, string? arg)
    {
        this.time = time;
        this.call = call;
        this.arg = arg;
    }

    public override string ToString() => arg is null ? $"{call}() at {time}" : $"{call}({arg}) at {time}";
}
