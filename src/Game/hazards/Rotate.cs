namespace Clawhook.Game;

/// <summary>
/// A saw that wanders in the plane about its home point, drawing a new heading whenever it stands
/// at or beyond its range.
/// </summary>
public sealed class Rotate : Behaviour
{
    /// <summary>Each component of a heading is drawn within ±this, in units per second before the speed factor.</summary>
    const float MaxHeading = 1f;

    public float moveSpeed = 8f;
    public float range = 10f;
    Vector3 startPosition;
    Transform? saw;
    Vector3 direction;
    float x;
    float y;

    public override void Start()
    {
        saw = transform;
        startPosition = saw.position;
        GetDirection();
    }

    public override void Update()
    {
        if (saw is null) return;
        saw.Translate(direction * Time.deltaTime * moveSpeed);
        if (Vector3.Distance(saw.position, startPosition) >= range) GetDirection();
    }

    /// <summary>x is drawn before y.</summary>
    public void GetDirection()
    {
        x = Random.Range(-MaxHeading, MaxHeading);
        y = Random.Range(-MaxHeading, MaxHeading);
        direction = new Vector3(x, y, 0f);
    }
}
