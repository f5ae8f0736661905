namespace Clawhook.Game;

/// <summary>Turns its object a little towards the cat and nudges it closer, once, as it starts.</summary>
public sealed class RotateHook : Behaviour
{
    /// <summary>Units per second of the one nudge towards the cat.</summary>
    const float NudgeSpeed = 3f;

    /// <summary>The fraction of the turn per second.</summary>
    public float speed = 5f;
    public Transform? target;

    public override void Start()
    {
        target = GameObject.FindWithTag("Player")?.transform;
        if (target is null) return;
        var own = transform.position;
        var cat = target.position;
        float angle = MathF.Atan2(cat.Y - own.Y, cat.X - own.X) * Mathf.Rad2Deg;
        transform.rotation = Motion.Slerp(transform.rotation, Motion.AngleAxisZ(angle), speed * Time.deltaTime);
        var next = Motion.MoveTowards(new Vector2(own.X, own.Y), new Vector2(cat.X, cat.Y), NudgeSpeed * Time.deltaTime);
        transform.position = new Vector3(next.X, next.Y, 0f);
    }
}
