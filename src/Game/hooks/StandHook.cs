namespace Clawhook.Game;

/// <summary>
/// The hanging glider's thrower: only over the tower's floor, and a hook thrown to the left of the
/// cat is drawn mirrored, so that its point still faces up.
/// </summary>
public sealed class StandHook : GatedHookThrower
{
    GameObject? Player;
    Vector3 mousePos;

    protected override bool CatDeadFlag => JoCatScript.dead;
    protected override bool CatFreezeFlag => JoCatScript.Freeze;
    protected override bool InReachOnly => true;
    protected override HookRope? RopeOn(GameObject copy) => copy.GetComponent<JoRopeScript>();

    public override void Start()
    {
        base.Start();
        Player = GameObject.FindWithTag("Player");
    }

    /// <summary>The pointer of every frame, or the tap that counts when another finger holds the pointer.</summary>
    protected override bool AcceptedTap(out Vector2 point)
    {
        var camera = Camera.main;
        if (camera is not null) mousePos = camera.ScreenToWorldPoint(Input.mousePosition);
        if (!base.AcceptedTap(out point)) return false;
        mousePos = new Vector3(point, 0f);
        return true;
    }

    /// <summary>Each copy starts as its template, so every throw decides afresh.</summary>
    protected override void Aim()
    {
        var sprite = curHook.IsMissing() ? null : curHook!.GetComponent<SpriteRenderer>();
        if (sprite is not null && !Player.IsMissing() && Player!.transform.position.X > mousePos.X) sprite.flipY = true;
        base.Aim();
    }
}
