namespace Clawhook.Engine;

/// <summary>A way from one state (or from any state) to another, taken when all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    /// <summary>State index, or <see cref="AnyState"/>.</summary>
    public int from { get; }
    public int to { get; }
    public IReadOnlyList<AnimatorCondition> conditions => tests;

    /// <summary>With an exit time the transition waits until the state has played that fraction of its length.</summary>
    public bool hasExitTime { get; }
    public float exitTime { get; }

    public const int AnyState = -1;
    public const string AnyStateName = "Any State";

    internal readonly AnimatorCondition[] tests;
    internal readonly bool consumesTrigger;

    internal AnimatorTransition(int from, int to, AnimatorCondition[] conditions, bool hasExitTime, float exitTime)
    {
        this.from = from;
        this.to = to;
        tests = conditions;
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
        consumesTrigger = Array.Exists(conditions, static c => c.consumesTrigger);
    }

    /// <summary>
    /// From any state into the state already playing only a trigger restarts it: a bool that stays
    /// true must not restart the state every frame.
    /// </summary>
    internal bool CanFire(int current, double normalizedTime, double[] values)
    {
        if (from == AnyState && to == current && !consumesTrigger) return false;
        if (hasExitTime && normalizedTime < exitTime) return false;
        foreach (var c in tests)
            if (!c.Holds(values)) return false;
        return true;
    }

    internal void ConsumeTriggers(double[] values)
    {
        foreach (var c in tests)
            if (c.consumesTrigger) values[c.parameter] = 0;
    }
}
