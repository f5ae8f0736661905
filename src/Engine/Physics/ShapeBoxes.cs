using nkast.Aether.Physics2D.Collision;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// The broad phase Aether is given: the boxes of all shapes in Aether's own tree, used exactly as
/// Aether's broad phase uses it (so shapes get the same nodes and every query and ray cast meets
/// them in the same order), with a cheaper pair search. The search reports the pairs Aether's would,
/// each once, in the same order (by the higher node, then the lower), leaving out the pairs
/// <see cref="PhysicsWorld"/> does nothing with: two shapes of one body, and two shapes on bodies
/// that are not dynamic when neither is a trigger (Aether makes no contact of those, and no trigger
/// sees them).
/// </summary>
internal sealed class ShapeBoxes : IBroadPhase
{
    const int NoProxy = -1;

    /// <summary>Room at first for moved shapes and pairs met; both double when full, as Aether's do.</summary>
    const int FirstRoom = 16;

    internal readonly DynamicTree<FixtureProxy> tree = new();

    /// <summary>Shapes that left their boxes (or were touched) since the last search; a removed one is left as <see cref="NoProxy"/>.</summary>
    int[] moved = new int[FirstRoom];
    int movedCount;

    /// <summary>By node: the shape waits in <see cref="moved"/>, so a pair of two moved shapes is taken from the lower node's search only.</summary>
    bool[] waiting = new bool[FirstRoom];

    /// <summary>Pairs met in this search, each packed as the higher node above the lower, so plain order is the order they are told in.</summary>
    long[] met = new long[FirstRoom];
    int metCount;

    int proxyCount;

    /// <summary>The moved shape whose box is being searched, with what decides which of its pairs count.</summary>
    int asking;
    Body? askingBody;
    bool askingTakesAll;

    readonly BroadPhaseQueryCallback meetCallback;

    internal ShapeBoxes() => meetCallback = Meet;

    public int ProxyCount => proxyCount;

    /// <summary>Room for this many moved shapes and pairs met in one search, kept what is pending (made at a load).</summary>
    internal void MakeRoom(int movedShapes, int pairs, int nodes)
    {
        if (moved.Length < movedShapes) Array.Resize(ref moved, movedShapes);
        if (met.Length < pairs) Array.Resize(ref met, pairs);
        if (waiting.Length < nodes) Array.Resize(ref waiting, nodes);
    }

    public int AddProxy(ref AABB aabb)
    {
        int proxyId = tree.AddProxy(ref aabb);
        proxyCount++;
        BufferMove(proxyId);
        return proxyId;
    }

    public void RemoveProxy(int proxyId)
    {
        UnBufferMove(proxyId);
        proxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    void BufferMove(int proxyId)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
        if (proxyId >= waiting.Length) Array.Resize(ref waiting, Math.Max(proxyId + 1, waiting.Length * 2));
        waiting[proxyId] = true;
    }

    void UnBufferMove(int proxyId)
    {
        for (int i = 0; i < movedCount; i++)
            if (moved[i] == proxyId) moved[i] = NoProxy;
        waiting[proxyId] = false;
    }

    /// <summary>Every moved shape's box is searched for the boxes it overlaps; then the pairs are told, each once, in order.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        metCount = 0;
        for (int i = 0; i < movedCount; i++)
        {
            int proxyId = moved[i];
            if (proxyId == NoProxy) continue;
            Search(proxyId);
        }
        for (int i = 0; i < movedCount; i++)
            if (moved[i] != NoProxy) waiting[moved[i]] = false;
        movedCount = 0;
        Array.Sort(met, 0, metCount);
        long told = -1;
        for (int i = 0; i < metCount; i++)
        {
            long pair = met[i];
            if (pair == told) continue;
            told = pair;
            callback((int)pair, (int)(pair >> 32));
        }
    }

    void Search(int proxyId)
    {
        asking = proxyId;
        var fixture = tree.GetUserData(proxyId).Fixture;
        askingBody = fixture.Body;
        askingTakesAll = askingBody.BodyType == BodyType.Dynamic || fixture.IsSensor;
        var box = tree.GetFatAABB(proxyId);
        tree.Query(meetCallback, ref box);
    }

    /// <summary>The searched box overlaps this shape's box: the pair is noted unless it is the shape itself, is ignored, or the other shape's own search takes it.</summary>
    bool Meet(int proxyId)
    {
        if (proxyId == asking || (waiting[proxyId] && proxyId < asking)) return true;
        var fixture = tree.GetUserData(proxyId).Fixture;
        var body = fixture.Body;
        if (body == askingBody) return true;
        if (!askingTakesAll && body.BodyType != BodyType.Dynamic && !fixture.IsSensor) return true;
        if (metCount == met.Length) Array.Resize(ref met, met.Length * 2);
        met[metCount++] = (uint)Math.Min(proxyId, asking) | ((long)Math.Max(proxyId, asking) << 32);
        return true;
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector newOrigin) => tree.ShiftOrigin(newOrigin);
}
