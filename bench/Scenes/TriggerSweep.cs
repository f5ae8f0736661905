using System.Numerics;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>A kinematic trigger zone moved from code: it sweeps up and down about its home point and counts what enters it.</summary>
public sealed class TriggerSweep : Behaviour
{
    /// <summary>Units either side of home, and radians per second of the sweep.</summary>
    const float Reach = 3f;
    const float Rate = 2f;

    public static int Entered;

    public float phase;
    Vector3 home;

    public override void Start() => home = transform.position;

    public override void Update()
    {
        float t = Time.time * Rate + phase;
        transform.position = home + new Vector3(0f, MathF.Sin(t) * Reach, 0f);
    }

    public override void OnTriggerEnter2D(Collider2D other) => Entered++;
}
