namespace Clawhook.Game;

/// <summary>The plain thrower: any tap well above the on-screen buttons throws or lets go, whatever the cat's state.</summary>
public sealed class throwhook : HookThrower
{
    /// <summary>Taps count only this far above the on-screen buttons, in world units.</summary>
    const float TapMargin = 5f;

    /// <summary>
    /// The first of this frame's taps above the buttons. A finger steering on the move strip does
    /// not hide a tap of another finger; a tap on a screen button is the button's.
    /// </summary>
    protected override bool AcceptedTap(out Vector2 point)
    {
        point = default;
        var camera = Camera.main;
        if (camera is null || ButtonsBox.IsMissing()) return false;
        float limit = ButtonsBox!.transform.position.Y + TapMargin;
        var taps = Input.taps;
        for (int i = 0; i < taps.Count; i++)
        {
            var p = camera.ScreenToWorldPoint(new Vector3(taps[i], 0f));
            if (!(p.Y > limit)) continue;
            point = new Vector2(p.X, p.Y);
            return true;
        }
        return false;
    }

    protected override HookRope? RopeOn(GameObject copy) => copy.GetComponent<RopeScript>();
}
