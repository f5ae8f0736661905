namespace Clawhook.Game;

/// <summary>
/// A walker that goes to a waypoint drawn at random, waits there, then draws the next one (which
/// may be the same). The wait counts down only while it stands at the waypoint.
/// </summary>
public sealed class Patrol : Behaviour
{
    /// <summary>Closer than this, in units, it stands at its waypoint.</summary>
    const float Arrived = 0.2f;

    /// <summary>Units per second.</summary>
    public float speed;
    float waitTime;
    /// <summary>Seconds it waits at each waypoint.</summary>
    public float starWaitTime;
    public Transform[] moveSpots = Array.Empty<Transform>();
    int randomSpot;

    public override void Start()
    {
        waitTime = starWaitTime;
        randomSpot = Random.Range(0, moveSpots.Length);
    }

    public override void Update()
    {
        if (randomSpot >= moveSpots.Length || moveSpots[randomSpot].IsMissing()) return;
        var spot = moveSpots[randomSpot].position.XY();
        var next = Motion.MoveTowards(transform.position.XY(), spot, speed * Time.deltaTime);
        transform.position = next.XYZ();
        if (Vector2.Distance(next, spot) >= Arrived) return;
        if (waitTime <= 0f)
        {
            randomSpot = Random.Range(0, moveSpots.Length);
            waitTime = starWaitTime;
        }
        else waitTime -= Time.deltaTime;
    }
}
