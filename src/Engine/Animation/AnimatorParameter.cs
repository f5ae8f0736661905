namespace Clawhook.Engine;

public enum AnimatorParameterType { Bool, Trigger, Int, Float }

/// <summary>A named value of a controller that behaviours set and transitions read.</summary>
public sealed class AnimatorParameter
{
    public string name { get; }
    public AnimatorParameterType type { get; }

    /// <summary>The value every animator starts with: 0 or 1 for bools and triggers.</summary>
    public double defaultValue { get; }

    internal AnimatorParameter(string name, AnimatorParameterType type, double defaultValue)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
    }

    public override string ToString() => $"{name} ({type})";
}
