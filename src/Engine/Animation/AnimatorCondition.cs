namespace Clawhook.Engine;

/// <summary>True and False test a bool (True also a trigger); the others compare a number with the threshold.</summary>
public enum AnimatorConditionMode { True, False, Greater, Less, Equal, NotEqual }

/// <summary>One test a transition makes on a parameter.</summary>
public readonly struct AnimatorCondition
{
    /// <summary>Index into the controller's parameters.</summary>
    public int parameter { get; }
    public AnimatorConditionMode mode { get; }
    public double threshold { get; }

    /// <summary>Taking the transition clears this trigger.</summary>
    public bool consumesTrigger { get; }

    internal AnimatorCondition(int parameter, AnimatorConditionMode mode, double threshold, bool consumesTrigger)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
        this.consumesTrigger = consumesTrigger;
    }

    internal bool Holds(double[] values)
    {
        double v = values[parameter];
        return mode switch
        {
            AnimatorConditionMode.True => v != 0,
            AnimatorConditionMode.False => v == 0,
            AnimatorConditionMode.Greater => v > threshold,
            AnimatorConditionMode.Less => v < threshold,
            AnimatorConditionMode.Equal => v == threshold,
            _ => v != threshold,
        };
    }
}
