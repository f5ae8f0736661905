namespace Clawhook.Engine;

/// <summary>
/// The states of an animated object, its parameters and the transitions between states, read from
/// content/animations/&lt;key&gt;.yaml (the format is described in content/animations/README.md).
/// One controller is shared by every animator that runs it; each animator keeps its own values.
/// </summary>
public sealed class AnimatorController : IAsset<AnimatorController>
{
    public string name { get; }
    public IReadOnlyList<AnimatorParameter> parameters => parameterList;
    public IReadOnlyList<AnimationClip> states => stateList;
    public IReadOnlyList<AnimatorTransition> transitions => transitionList;
    public AnimationClip defaultState => stateList[defaultIndex];

    internal readonly int defaultIndex;
    readonly AnimatorParameter[] parameterList;
    readonly AnimationClip[] stateList;
    readonly AnimatorTransition[] transitionList;

    /// <summary>Checked first, in file order.</summary>
    internal readonly AnimatorTransition[] fromAnyState;

    /// <summary>Per state, its own transitions in file order.</summary>
    internal readonly AnimatorTransition[][] fromState;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimationClip[] states,
        AnimatorTransition[] transitions, int defaultIndex)
    {
        this.name = name;
        parameterList = parameters;
        stateList = states;
        transitionList = transitions;
        this.defaultIndex = defaultIndex;
        fromAnyState = Array.FindAll(transitions, static t => t.from == AnimatorTransition.AnyState);
        fromState = new AnimatorTransition[states.Length][];
        for (int i = 0; i < states.Length; i++)
        {
            int state = i;
            fromState[i] = Array.FindAll(transitions, t => t.from == state);
        }
    }

    /// <summary>The state with that name, or −1.</summary>
    public int IndexOfState(string stateName)
    {
        for (int i = 0; i < stateList.Length; i++)
            if (stateList[i].name == stateName) return i;
        return -1;
    }

    /// <summary>The parameter with that name, or −1.</summary>
    public int IndexOfParameter(string parameterName)
    {
        for (int i = 0; i < parameterList.Length; i++)
            if (parameterList[i].name == parameterName) return i;
        return -1;
    }

    /// <summary>Puts every parameter's default into the animator's values, reusing its array.</summary>
    internal void ResetValues(ref double[] values)
    {
        if (values.Length != parameterList.Length) values = new double[parameterList.Length];
        for (int i = 0; i < parameterList.Length; i++) values[i] = parameterList[i].defaultValue;
    }

    public static AnimatorController? LoadAsset(AssetRegistry assets, string key) => ControllerReader.Load(assets, key);

    public override string ToString() => name;
}
