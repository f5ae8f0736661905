namespace Clawhook.Game;

/// <summary>
/// The mini boss: climbs after the cat up the middle of the shaft, pinned near x −0.27, a little
/// faster every frame (0.001 units a second per frame, not by frame time, without limit).
/// </summary>
public sealed class MiniBossForward : Behaviour
{
    /// <summary>The line the mini boss climbs along.</summary>
    const float ClimbX = -0.27f;

    /// <summary>Units a second added to the speed every frame.</summary>
    const float SpeedGain = 0.001f;

    public float speed = 5f;
    public Transform? target;

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) return;
        target = cat.transform;
        speed += SpeedGain;
        var c = target.position;
        var to = Motion.MoveTowards(new Vector2(ClimbX, transform.position.Y), new Vector2(c.X, c.Y), speed * Time.deltaTime);
        transform.position = new Vector3(to.X, to.Y, 0f);
    }
}
