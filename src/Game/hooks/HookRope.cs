namespace Clawhook.Game;

/// <summary>
/// Flies the hook to its destination and pulls out the rope behind it: a chain of nodes, each
/// hinged to the next; on arrival the last node is hinged to the cat, which then hangs and swings.
/// Each thrower sends its own rope class; they differ only where a class says so.
/// </summary>
public abstract class HookRope : Behaviour
{
    public Vector2 destiny;

    /// <summary>Units per frame tick, not per second: a flight takes the same frames at any frame rate.</summary>
    public float speed = 1f;

    /// <summary>The spacing of the nodes and the largest gap left between the last node and the cat.</summary>
    public float distance = 2f;

    public GameObject? nodeTemplate;
    public GameObject? player;
    public GameObject? lastNode;
    public LineRenderer? lr;
    int vertexCount = 2;
    public List<GameObject> Nodes = new();
    bool done;

    /// <summary>Nodes of the longest rope a throw makes, with room to spare.</summary>
    public const int MostNodes = 40;

    /// <summary>The rope's lists and line have room for the longest rope (the hook, its nodes and the cat) before the first throw.</summary>
    public override void OnReservedInPool()
    {
        Nodes.EnsureCapacity(MostNodes + 1);
        transform.ReserveChildren(MostNodes);
        GetComponent<LineRenderer>()?.ReservePositions(MostNodes + 2);
    }

    public override void Start()
    {
        lr = GetComponent<LineRenderer>();
        player = GameObject.FindWithTag("Player");
        lastNode = gameObject;
        Nodes.Add(gameObject);
    }

    public override void Update()
    {
        Fly();
        Flown();
        if (!Arrived())
        {
            if (CatGap() > distance) CreateNode();
        }
        else if (!done)
        {
            done = true;
            while (CatGap() > distance) CreateNode();
            HingeToCat();
        }
        RenderLine();
    }

    void Fly()
    {
        var p = transform.position;
        var next = Motion.MoveTowards(new Vector2(p.X, p.Y), destiny, speed);
        transform.position = new Vector3(next.X, next.Y, 0f);
    }

    /// <summary>Called every frame right after the hook has moved, before the chain grows.</summary>
    protected virtual void Flown() { }

    bool Arrived()
    {
        var p = transform.position;
        return p.X == destiny.X && p.Y == destiny.Y;
    }

    /// <summary>The distance in x and y from the chain's end to the cat; none without a cat.</summary>
    float CatGap()
    {
        if (player.IsMissing() || lastNode.IsMissing()) return 0f;
        var a = player!.transform.position;
        var b = lastNode!.transform.position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    void HingeToCat()
    {
        var joint = lastNode?.GetComponent<HingeJoint2D>();
        var body = player?.GetComponent<Rigidbody2D>();
        if (joint is not null && body is not null) joint.connectedBody = body;
    }

    public void CreateNode()
    {
        if (nodeTemplate is null || player.IsMissing() || lastNode.IsMissing()) return;
        var from = lastNode!.transform.position;
        var cat = player!.transform.position;
        var u = Vector2.Normalize(new Vector2(cat.X - from.X, cat.Y - from.Y));
        var q = new Vector2(from.X, from.Y) + u * distance;
        var node = InstantiatePooled(nodeTemplate, new Vector3(q.X, q.Y, 0f), Quaternion.Identity);
        node.transform.SetParent(transform, worldPositionStays: true);
        var joint = lastNode.GetComponent<HingeJoint2D>();
        if (joint is not null) joint.connectedBody = node.GetComponent<Rigidbody2D>();
        lastNode = node;
        Nodes.Add(node);
        vertexCount++;
    }

    public void RenderLine()
    {
        if (lr is null) return;
        lr.positionCount = vertexCount;
        for (int i = 0; i < Nodes.Count; i++)
            if (!Nodes[i].IsMissing()) lr.SetPosition(i, Nodes[i].transform.position);
        if (!player.IsMissing()) lr.SetPosition(vertexCount - 1, player!.transform.position);
    }
}
