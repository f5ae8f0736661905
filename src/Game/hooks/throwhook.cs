namespace Clawhook.Game;

/// <summary>Throws the hook at the tapped point; the next tap lets go.</summary>
public sealed class throwhook : Behaviour
{
    /// <summary>Taps count only this far above the on-screen buttons, in world units.</summary>
    const float TapMargin = 5f;

    /// <summary>Degrees added to the hook's aim.</summary>
    public float speed = 5f;
    public SpriteRenderer? HookSprite;
    public GameObject? hook;
    public bool ropeActive;
    GameObject? curHook;
    public GameObject? ButtonsBox;

    Vector2 tapped;

    public override void Start() => ButtonsBox = GameObject.FindWithTag("ButtonBox");

    public override void Update()
    {
        var camera = Camera.main;
        if (camera is null || ButtonsBox.IsMissing()) return;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        if (!(p.Y > ButtonsBox!.transform.position.Y + TapMargin) || !Input.GetMouseButtonDown(0)) return;
        if (!ropeActive) Throw(new Vector2(p.X, p.Y));
        else Release();
    }

    void Throw(Vector2 point)
    {
        if (hook is null) return;
        tapped = point;
        curHook = Instantiate(hook, transform.position, Quaternion.Identity);
        var rope = curHook.GetComponent<RopeScript>();
        if (rope is not null) rope.destiny = tapped;
        ropeActive = true;
        RotateHook();
    }

    void Release()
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
        var target = HookSprite is not null ? HookSprite.transform : curHook.transform;
        target.rotation = Motion.AngleAxisZ(angle + speed);
    }
}
