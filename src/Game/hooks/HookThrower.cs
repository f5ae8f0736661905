namespace Clawhook.Game;

/// <summary>
/// Throws the hook at the tapped point and lets go at the next accepted tap. Which taps count,
/// what sounds and which rope the copy carries are each thrower's own.
/// </summary>
public abstract class HookThrower : Behaviour
{
    /// <summary>Degrees added to the hook's aim; it plays no part in any motion.</summary>
    public float speed = 5f;
    public SpriteRenderer? HookSprite;
    public GameObject? hook;
    public bool ropeActive;
    protected GameObject? curHook;
    public GameObject? ButtonsBox;

    Vector2 tapped;

    public override void Start()
    {
        ButtonsBox = GameObject.FindWithTag("ButtonBox");
        ReserveCopies();
    }

    /// <summary>The hook and its rope's nodes wait in their pools (made while the scene loads), so the first throw makes no new copies.</summary>
    void ReserveCopies()
    {
        if (hook is null) return;
        ReservePooled(hook, 1);
        if (RopeOn(hook)?.nodeTemplate is { } node) ReservePooled(node, HookRope.MostNodes);
    }

    public override void Update()
    {
        if (!AcceptedTap(out var point)) return;
        if (!ropeActive) Throw(point);
        else Release();
    }

    /// <summary>This frame's tap that throws or lets go, in the world, if there is one.</summary>
    protected abstract bool AcceptedTap(out Vector2 point);

    /// <summary>The rope on a new hook copy that this thrower sends flying.</summary>
    protected abstract HookRope? RopeOn(GameObject copy);

    protected virtual void Throw(Vector2 point)
    {
        if (hook is null) return;
        tapped = point;
        curHook = InstantiatePooled(hook, transform.position, Quaternion.Identity);
        var rope = RopeOn(curHook);
        if (rope is not null) rope.destiny = tapped;
        ropeActive = true;
        Aim();
    }

    /// <summary>The aim is set once, at the throw; the hook keeps it in flight.</summary>
    protected virtual void Aim() => RotateHook();

    /// <summary>A hook destroyed by something else only clears the flag.</summary>
    protected virtual void Release()
    {
        if (!curHook.IsMissing()) Destroy(curHook);
        ropeActive = false;
    }

    public void RotateHook()
    {
        if (curHook.IsMissing()) return;
        HookSprite = curHook!.GetComponent<SpriteRenderer>();
        var own = transform.position;
        float angle = MathF.Atan2(tapped.Y - own.Y, tapped.X - own.X) * Mathf.Rad2Deg;
        var turned = HookSprite is not null ? HookSprite.transform : curHook.transform;
        turned.rotation = Motion.AngleAxisZ(angle + speed);
    }
}
