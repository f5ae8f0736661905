namespace Clawhook.Game;

/// <summary>
/// A snowflake that wanders in the plane about its home point and tumbles as it goes. The tumble
/// turns its own axes out of the screen, so it is drawn foreshortened and its drift follows the
/// turned axes; only x and y count towards its range.
/// </summary>
public sealed class SnowFlakeFly : Behaviour
{
    /// <summary>Each component of a heading is drawn within ±this, in units per second before the speed factor.</summary>
    const float MaxHeading = 1f;

    /// <summary>Degrees about the own x axis, then the own y axis, every frame whatever its length.</summary>
    const float TumblePerFrame = -2f;

    public float moveSpeed = 8f;
    public float range = 10f;
    Vector2 startPosition;
    Transform? flake;
    Vector2 direction;
    float x;
    float y;

    public override void Start()
    {
        flake = transform;
        startPosition = flake.position.XY();
        GetDirection();
    }

    public override void Update()
    {
        if (flake is null) return;
        flake.Translate(direction.XYZ() * Time.deltaTime * moveSpeed);
        if (Vector2.Distance(flake.position.XY(), startPosition) >= range) GetDirection();
        flake.Rotate(Vector3.UnitX, TumblePerFrame);
        flake.Rotate(Vector3.UnitY, TumblePerFrame);
    }

    /// <summary>x is drawn before y.</summary>
    public void GetDirection()
    {
        x = Random.Range(-MaxHeading, MaxHeading);
        y = Random.Range(-MaxHeading, MaxHeading);
        direction = new Vector2(x, y);
    }
}
