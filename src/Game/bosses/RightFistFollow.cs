namespace Clawhook.Game;

/// <summary>
/// Keeps its object the height above the cat it had at the start, rising with the cat at once and
/// sinking 0.1 a frame (not by frame time) when the cat falls, never at or below <see cref="WhileBoost"/>.
/// </summary>
public sealed class RightFistFollow : Behaviour
{
    /// <summary>Units per frame the object sinks.</summary>
    const float Sink = 0.1f;

    /// <summary>How far under its own height <see cref="FixUpdate"/> puts the sinking floor.</summary>
    const float FloorBelow = 10f;

    Transform? player;
    float offsetY;
    float YBoost;
    float WhileBoost;

    public override void Start()
    {
        var cat = GameObject.FindWithTag("Player");
        if (cat is null)
        {
            Log.Error(CatCamera.NoCatError);
            return;
        }
        player = cat.transform;
        offsetY = transform.position.Y - player.position.Y;
    }

    public override void Update()
    {
        var p = transform.position;
        if (!player.IsMissing() && player!.position.Y + offsetY > p.Y) p.Y = player.position.Y + offsetY;
        if (p.Y > WhileBoost)
        {
            YBoost = Sink;
            p = new Vector3(p.X, p.Y - YBoost, 0f);
        }
        transform.position = p;
    }

    /// <summary>Lays the sinking floor 10 units under the object; an animation event may call it, nothing else does.</summary>
    public void FixUpdate() => WhileBoost = transform.position.Y - FloorBelow;
}
