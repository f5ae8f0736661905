namespace Clawhook.Engine;

/// <summary>
/// Runs a controller on its object. Once per frame, after every Update and routine, it takes the
/// first transition whose conditions hold (from any state first, then from the current state; a
/// transition clears the triggers it tested), then advances the state: sprite frames, property
/// tracks, events. Parameters and the state start over when the animator is switched off and on.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Set by the scene data ("cat_hero" is content/animations/cat_hero.yaml).</summary>
    public AnimatorController? controller;

    /// <summary>Multiplies the time of every state; 0 holds the animation where it is.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>The controller the values and bindings below belong to.</summary>
    [OwnState] AnimatorController? running;
    [OwnState] double[] values = [];
    /// <summary>Every state's clip bound to this object when the controller was taken up.</summary>
    [OwnState] ClipBinding?[] bindings = [];
    /// <summary>The bindings were made with every component of the object alive and without a complaint: a reused copy may keep them.</summary>
    [OwnState] bool bindingsPure;
    int state;
    double stateTime;
    bool stateFresh;
    bool restart;
    bool warnedNoController;

    /// <summary>The playing state's name, or null without a controller.</summary>
    public string? currentStateName => Running() is { } c ? c.states[state].name : null;

    /// <summary>How many lengths of the playing state have passed: 0.5 half way, past 1 once it has ended or looped.</summary>
    public float normalizedTime => Running() is { } c ? (float)(stateTime / c.states[state].length) : 0f;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    /// <summary>Stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    /// <summary>Switches to the state now; the state already playing goes on from where it is.</summary>
    public void Play(string stateName)
    {
        if (FindState(stateName) is (_, var index) && index != state) Enter(index, 0);
    }

    /// <summary>Switches to the state at that fraction of its length, restarting it if it is already playing.</summary>
    public void Play(string stateName, float normalizedTime)
    {
        if (FindState(stateName) is (var c, var index)) Enter(index, normalizedTime * (double)c.states[index].length);
    }

    public override void LateUpdate()
    {
        var c = Running();
        if (c is null) return;
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        TakeTransition(c);
        Advance(c, dt * speed);
    }

    public override void OnDisable() => restart = true;

    void TakeTransition(AnimatorController c)
    {
        double normalized = stateTime / c.states[state].length;
        foreach (var t in c.fromAnyState)
            if (t.CanFire(state, normalized, values)) { Take(t); return; }
        foreach (var t in c.fromState[state])
            if (t.CanFire(state, normalized, values)) { Take(t); return; }
    }

    void Take(AnimatorTransition t)
    {
        t.ConsumeTriggers(values);
        Enter(t.to, 0);
    }

    void Advance(AnimatorController c, float dt)
    {
        var clip = c.states[state];
        var binding = bindings[state] ??= ClipBinding.Bind(clip, gameObject);
        double from = stateTime;
        stateTime += dt * (double)clip.speed;
        bool fromStart = stateFresh;
        // Cleared first: an event may switch the state, and that state must start fresh.
        stateFresh = false;
        binding.Play(from, stateTime, fromStart);
    }

    void Enter(int index, double time)
    {
        state = index;
        stateTime = time;
        stateFresh = true;
    }

    /// <summary>The controller in use, set up for this animator when it is new or after a restart.</summary>
    AnimatorController? Running()
    {
        var c = controller;
        if (c is null) return null;
        if (!ReferenceEquals(c, running))
        {
            running = c;
            BindStates(c);
            restart = true;
        }
        if (restart)
        {
            restart = false;
            c.ResetValues(ref values);
            Enter(c.defaultIndex, 0);
        }
        return c;
    }

    /// <summary>A copy made to wait in a pool binds its states now, while its scene loads, as its first life would.</summary>
    internal override void MakeAhead()
    {
        if (controller is null) return;
        running = controller;
        BindStates(controller);
        controller.ResetValues(ref values);
        restart = true;
    }

    /// <summary>Binds every state's clip now, so that no state change later has anything to build.</summary>
    void BindStates(AnimatorController c)
    {
        bindings = new ClipBinding?[c.states.Count];
        bool pure = true;
        foreach (var part in gameObject.ComponentList) pure &= !part.destroyed;
        for (int i = 0; i < bindings.Length; i++)
        {
            var binding = ClipBinding.Bind(c.states[i], gameObject);
            pure &= !binding.hasComplaints;
            bindings[i] = binding;
        }
        bindingsPure = pure;
    }

    void Set(string name, AnimatorParameterType type, double value)
    {
        if (Parameter(name, type) is (_, var index)) values[index] = value;
    }

    double Get(string name, AnimatorParameterType type) => Parameter(name, type) is (_, var index) ? values[index] : 0;

    (AnimatorController, int)? Parameter(string name, AnimatorParameterType type)
    {
        var c = Controller();
        if (c is null) return null;
        int index = c.IndexOfParameter(name);
        if (index >= 0 && c.parameters[index].type == type) return (c, index);
        Log.Warning($"Animator on {gameObject.path} ({c.name}): there is no {type.ToString().ToLowerInvariant()} parameter '{name}'");
        return null;
    }

    (AnimatorController, int)? FindState(string stateName)
    {
        var c = Controller();
        if (c is null) return null;
        int index = c.IndexOfState(stateName);
        if (index >= 0) return (c, index);
        Log.Warning($"Animator on {gameObject.path} ({c.name}): there is no state '{stateName}'");
        return null;
    }

    /// <summary>The running controller; without one, says so once.</summary>
    AnimatorController? Controller()
    {
        var c = Running();
        if (c is null && !warnedNoController)
        {
            warnedNoController = true;
            Log.Warning($"Animator on {gameObject.path} has no controller");
        }
        return c;
    }

    /// <summary>
    /// A copy starts from the defaults. A new one binds to its own components; one reused from a pool
    /// keeps the bindings it made to them, which a new binding would make again.
    /// </summary>
    internal override void OnCopied()
    {
        base.OnCopied();
        if (!bindingsPure) running = null;
        values ??= [];
        bindings ??= [];
        restart = true;
        warnedNoController = false;
    }
}
