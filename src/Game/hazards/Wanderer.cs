namespace Clawhook.Game;

/// <summary>
/// A trap that wanders about its home point: each frame it moves along its own axes by its heading,
/// and whenever it then stands at or beyond its range it draws a new heading. Outside the range a
/// heading is drawn on every frame until one carries it back inside, so at the edge it jitters
/// rather than bouncing. The members differ in their speed and in how a heading is drawn.
/// </summary>
public abstract class Wanderer : Behaviour
{
    public float moveSpeed;
    public float range = 10f;
    Vector3 startPosition;
    Vector3 direction;

    protected Wanderer(float moveSpeed) => this.moveSpeed = moveSpeed;

    public override void Start()
    {
        startPosition = transform.position;
        GetDirection();
    }

    public override void Update()
    {
        transform.Translate(direction * Time.deltaTime * moveSpeed);
        if (DistanceFromHome(transform.position, startPosition) >= range) GetDirection();
    }

    /// <summary>The heading is not normalised: its length, and so the speed, differs from draw to draw.</summary>
    public void GetDirection() => direction = DrawHeading();

    protected abstract Vector3 DrawHeading();

    /// <summary>A heading in the plane, each component within ±max; x is drawn before y, and seeded runs rely on that order.</summary>
    protected static Vector3 InPlane(float max)
    {
        float x = Random.Range(-max, max);
        float y = Random.Range(-max, max);
        return new Vector3(x, y, 0f);
    }

    protected virtual float DistanceFromHome(Vector3 here, Vector3 home) => Vector3.Distance(here, home);
}
