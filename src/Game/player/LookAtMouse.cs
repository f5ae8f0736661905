namespace Clawhook.Game;

/// <summary>Turns the object towards the pointer.</summary>
public sealed class LookAtMouse : Behaviour
{
    public override void Update()
    {
        var camera = Camera.main;
        if (camera is null) return;
        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        var own = transform.position;
        var to = new Vector2(p.X - own.X, p.Y - own.Y);
        if (to == Vector2.Zero) return;
        // The unsigned angle between +x and the way to the pointer, 0 to 180 degrees.
        float a = MathF.Acos(Mathf.Clamp(to.X / to.Length(), -1f, 1f)) * Mathf.Rad2Deg;
        transform.rotation = Motion.AngleAxisZ(own.Y < p.Y ? a : -a);
    }
}
