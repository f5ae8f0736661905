namespace Clawhook.Engine;

/// <summary>
/// The running engine: the objects of the scene, the clock, routines, physics, input, sound,
/// the progress store and scene switching. One is current at a time; tests make a fresh one each.
/// </summary>
public sealed partial class Runtime
{
    static Runtime? current;
    static long orderCounter;

    public static Runtime Current => current ?? throw new InvalidOperationException("no engine is running");
    public static bool HasCurrent => current is not null;

    readonly List<GameObject> objects = new();
    readonly List<Behaviour> behaviours = new();
    List<Component> pendingHooks = new();
    int deferDepth;

    public Clock Clock { get; } = new();
    public HostSettings Host { get; } = new();
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; } = new();
    public AudioSystem Audio { get; }
    public UiSystem Ui { get; }
    public IProgressStore Store { get; set; } = new MemoryStore();
    public IInputSource? InputSource { get; set; }
    public SceneDirector Scenes { get; }
    public AssetRegistry Assets { get; set; } = new(null);

    /// <summary>A frame-call exception is logged and the frame goes on, as on the phone.</summary>
    public bool RethrowExceptions { get; set; }

    public Runtime(ISceneSource? scenes = null)
    {
        Routines = new RoutineRunner(Clock);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem();
        Ui = new UiSystem(this);
        Scenes = new SceneDirector(this, scenes);
        current = this;
    }

    /// <summary>Makes this engine the one the static facades read.</summary>
    public void MakeCurrent() => current = this;

    internal static long NextOrder() => ++orderCounter;

    public IReadOnlyList<GameObject> Objects => objects;
    internal List<Behaviour> Behaviours => behaviours;

    /// <summary>
    /// One frame, in this order: input; start point; fixed steps (start point, FixedUpdate, physics,
    /// contact and trigger events) while the accumulator holds a step; start point; Update; the
    /// particles' step; routines; LateUpdate. The host then draws and calls <see cref="EndFrame"/>.
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        MakeCurrent();
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        InputSource?.Sample(Input, this);
        Ui.Dispatch(Input);

        StartPoint();
        while (Clock.timeScale > 0f && Clock.accumulator >= Clock.fixedDeltaTime - 1e-6f)
        {
            Clock.accumulator -= Clock.fixedDeltaTime;
            FixedStep();
        }

        StartPoint();
        CallAll(static b => b.Update());
        StepParticles();
        Routines.ResumeAll();
        CallAll(static b => b.LateUpdate());
        Ui.Update(Clock.unscaledDeltaTime);
        Audio.Update();
    }

    /// <summary>The live particle systems, stepped after every Update of the frame, in game time.</summary>
    internal List<ParticleSystem> ParticleSystems { get; } = new();

    void StepParticles()
    {
        float seconds = Clock.deltaTime;
        for (int i = 0; i < ParticleSystems.Count; i++) ParticleSystems[i].Simulate(seconds);
    }

    void FixedStep()
    {
        Clock.inFixedStep = true;
        try
        {
            StartPoint();
            CallAll(static b => b.FixedUpdate());
            Physics.Step(Clock.fixedDeltaTime);
            Physics.DeliverEvents();
            fixedSteps++;
        }
        finally { Clock.inFixedStep = false; }
    }

    /// <summary>Due destructions, then a requested scene switch.</summary>
    public void EndFrame()
    {
        RunDueDestructions();
        Scenes.EndOfFrame();
        Compact();
        Store.Tick(Clock.unscaledDeltaTime);
    }

    /// <summary>
    /// The program is closing: every object is destroyed, so behaviours that save on their way out
    /// (the run's coins and record) do so, and the store is written.
    /// </summary>
    public void Shutdown()
    {
        MakeCurrent();
        foreach (var obj in objects.ToArray())
            if (obj.transform.parent is null && !obj.destroyed) DestroyNow(obj);
        Compact();
        Store.Flush();
    }

    /// <summary>A whole frame with nothing drawn: what headless runs and tests call.</summary>
    public void Tick(float realSeconds = 1f / 60f)
    {
        RunFrame(realSeconds);
        EndFrame();
    }

    void StartPoint()
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            Call(b, static x => x.Start());
        }
    }

    void CallAll(Action<Behaviour> call)
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.started && b.isActiveAndEnabled) Call(b, call);
        }
    }

    internal void Call(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) when (!RethrowExceptions)
        {
            Log.Error($"{b.GetType().Name} on {b.gameObject.name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    // Objects and components.

    internal void Register(GameObject obj)
    {
        obj.order = NextOrder();
        obj.home = this;
        objects.Add(obj);
        index.Add(obj);
    }

    /// <summary>A stored tree (a template copy, a prepared scene) joins the running scene.</summary>
    internal void BringToLife(GameObject obj)
    {
        obj.isTemplate = false;
        Register(obj);
        var parts = obj.ComponentList;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is not Transform) ComponentAdded(parts[i]);
    }

    internal void ComponentAdded(Component c)
    {
        index.Add(c);
        pendingHooks.Add(c);
        if (deferDepth == 0) FlushHooks();
    }

    /// <summary>Builds several objects before any Awake runs: bodies and renderers first, then behaviours.</summary>
    public void Deferred(Action build)
    {
        deferDepth++;
        try { build(); }
        finally { EndDeferred(); }
    }

    void EndDeferred()
    {
        deferDepth--;
        if (deferDepth == 0) FlushHooks();
    }

    // A batch is taken whole and a spare list takes its place, so a hook that adds components (an
    // Awake that instantiates, which flushes again inside) queues them without disturbing the batch.
    readonly Stack<List<Component>> spareBatches = new();

    void FlushHooks()
    {
        while (pendingHooks.Count > 0)
        {
            var batch = pendingHooks;
            pendingHooks = spareBatches.Count > 0 ? spareBatches.Pop() : new List<Component>();
            for (int i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                c.hooked = true;
                if (c is Behaviour b) { behaviours.Add(b); continue; }
                c.OnAttached();
                c.RefreshLive();
            }
            for (int i = 0; i < batch.Count; i++)
            {
                if (batch[i] is not Behaviour b || b.destroyed) continue;
                if (b.gameObject.activeInHierarchy) Awaken(b);
                b.RefreshLive();
            }
            batch.Clear();
            spareBatches.Push(batch);
        }
    }

    internal void Awaken(Behaviour b)
    {
        if (b.awoken) return;
        b.awoken = true;
        Call(b, static x => x.Awake());
    }

    /// <summary>After a switch destroyed the old scene: forget its objects and pending destructions.</summary>
    internal void ClearSceneState()
    {
        foreach (var obj in destroyOrder.ToArray())
            if (obj.destroyed) { destroyOrder.Remove(obj); destroyAt.Remove(obj); }
        Compact();
    }

    void Compact()
    {
        objects.RemoveAll(static o => o.destroyed);
        behaviours.RemoveAll(static b => b.destroyed);
        if (parked.Count > 0) SettleParked();
    }

    public GameObject Instantiate(GameObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        deferDepth++;
        try
        {
            var copy = TreeCopier.Copy(template, this);
            Place(copy, position, rotation, parent);
            return copy;
        }
        finally { EndDeferred(); }
    }

    static void Place(GameObject copy, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (parent is not null) copy.transform.SetParent(parent, worldPositionStays: false);
        if (position is { } p) copy.transform.position = p;
        if (rotation is { } r) copy.transform.rotation = r;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "asked of the running engine, as the host and the benchmarks do")]
    public void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.transform.parent is not null)
        {
            Log.Warning("DontDestroyOnLoad only works for root GameObjects or components on root GameObjects.");
            return;
        }
        obj.persistent = true;
    }
}
