namespace Clawhook.Game;

/// <summary>
/// A block that wanders left and right about its home point. Whenever it stands at or beyond its
/// range it draws a new heading, so at the edge it jitters until a draw carries it back inside.
/// </summary>
public sealed class MovingBlock : Behaviour
{
    /// <summary>The widest heading a draw gives, in units per second before the speed factor.</summary>
    const float MaxHeading = 4f;

    public float moveSpeed = 1f;
    public float range = 10f;
    Vector3 startPosition;
    Transform? block;
    Vector3 direction;
    float x;

    public override void Start()
    {
        block = transform;
        startPosition = block.position;
        GetDirection();
    }

    public override void Update()
    {
        if (block is null) return;
        block.Translate(direction * Time.deltaTime * moveSpeed);
        if (Vector3.Distance(block.position, startPosition) >= range) GetDirection();
    }

    /// <summary>The heading is not normalised: its length, and so the speed, differs from draw to draw.</summary>
    public void GetDirection()
    {
        x = Random.Range(-MaxHeading, MaxHeading);
        direction = new Vector3(x, 0f, 0f);
    }
}
