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
        if (camera is null || ButtonsBox.IsMissing() || !TapAboveButtons(camera, out var p)) return;
        if (!ropeActive) Throw(p);
        else Release();
    }

    /// <summary>
    /// The first of this frame's taps above the buttons, in the world. A finger steering on the move
    /// strip does not hide a tap of another finger; a tap on a screen button is the button's.
    /// </summary>
    bool TapAboveButtons(Camera camera, out Vector2 point)
    {
        float limit = ButtonsBox!.transform.position.Y + TapMargin;
        var taps = Input.taps;
        for (int i = 0; i < taps.Count; i++)
        {
            var p = camera.ScreenToWorldPoint(new Vector3(taps[i], 0f));
            if (!(p.Y > limit)) continue;
            point = new Vector2(p.X, p.Y);
            return true;
        }
        point = default;
        return false;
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
