using System.Collections;

namespace Clawhook.Engine;

/// <summary>
/// One of the game's classes attached to an object. The frame loop calls it in this order:
/// <list type="number">
/// <item><c>Awake</c>, then <c>OnEnable</c>: when the object is created (inside Instantiate or the scene load).</item>
/// <item><c>Start</c>: at the next start point of the frame, once, before its first FixedUpdate or Update.</item>
/// <item><c>FixedUpdate</c>: every physics step (0.02 s of game time), before the world steps;
/// then <c>OnCollisionEnter2D</c> and <c>OnTriggerEnter2D</c> after the step.</item>
/// <item><c>Update</c>: every frame, also at time scale 0; then routines resume; then <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c> when disabled or deactivated, <c>OnDestroy</c> at the end of the frame that destroys it.</item>
/// </list>
/// Frame calls reach only started, enabled behaviours on active objects, in creation order.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool awoken;
    internal bool started;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>
    /// A copy made to wait in a pool, while its scene loads: room now for what its lives will grow
    /// (its lists, its line, its children), kept through every reuse. It has not lived: no Awake ran.
    /// </summary>
    public virtual void OnReservedInPool() { }

    internal override void MakeAhead() => Runtime.Current.Call(this, static b => b.OnReservedInPool());

    internal override void OnBecameLive()
    {
        Runtime.Current.Awaken(this);
        Runtime.Current.Call(this, static b => b.OnEnable());
    }

    internal override void OnBecameDead()
    {
        if (awoken) Runtime.Current.Call(this, static b => b.OnDisable());
        Runtime.Current.Routines.StopAll(this);
    }

    internal override void OnCopied()
    {
        awoken = false;
        started = false;
    }

    // Routines: the first step runs inside the call.
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>Starts the routine method of this behaviour with the given name (no arguments).</summary>
    public Routine? StartCoroutine(string methodName)
    {
        var method = GetType().GetMethod(methodName,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Error($"Coroutine '{methodName}' couldn't be started: no such routine on {GetType().Name}");
            return null;
        }
        return StartCoroutine((IEnumerator)method.Invoke(this, null)!);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "behaviours stop a routine as one of their own calls")]
    public void StopCoroutine(Routine? routine) => RoutineRunner.Stop(routine);
    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    // Shorthands that every behaviour uses.
    public static void Destroy(EngineObject? obj) => Runtime.Current.Destroy(obj, 0f);
    public static void Destroy(EngineObject? obj, float seconds) => Runtime.Current.Destroy(obj, seconds);
    public static GameObject Instantiate(GameObject template) => Runtime.Current.Instantiate(template, null, null, null);
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        Runtime.Current.Instantiate(template, position, rotation, null);
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent) =>
        Runtime.Current.Instantiate(template, position, rotation, parent);
    public static GameObject Instantiate(GameObject template, Transform parent) =>
        Runtime.Current.Instantiate(template, null, null, parent);

    /// <summary>As Instantiate; once destroyed, the copy is kept and copied over by the next call for the template.</summary>
    public static GameObject InstantiatePooled(GameObject template) => Runtime.Current.InstantiatePooled(template, null, null, null);
    public static GameObject InstantiatePooled(GameObject template, Vector3 position, Quaternion rotation) =>
        Runtime.Current.InstantiatePooled(template, position, rotation, null);
    /// <summary>Makes copies wait in the template's pool, up to that many, for later InstantiatePooled calls.</summary>
    public static void ReservePooled(GameObject template, int count) => Runtime.Current.ReservePooled(template, count);
    /// <summary>How many copies of the template wait in its pool.</summary>
    public static int PooledCount(GameObject template) => Runtime.Current.PooledCount(template);
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current.DontDestroyOnLoad(obj);
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => Runtime.Current.FindObjectsOfType<T>();
}
