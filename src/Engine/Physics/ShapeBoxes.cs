using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine;

/// <summary>
/// The broad phase Aether is given: the boxes of all shapes in Aether's own tree, used exactly as
/// Aether's broad phase uses it (so shapes get the same nodes and every query and ray cast meets
/// them in the same order), with a cheaper pair search. Aether's search asks the tree once per moved
/// shape and sorts what it met; a few hundred boxes are tested faster side by side, eight at a time,
/// from a copy of the tree's leaf boxes kept here. The search reports the pairs Aether's would, each
/// once, in the same order (by the higher node, then the lower), leaving out the pairs
/// <see cref="PhysicsWorld"/> does nothing with: two shapes of one body, and two shapes on bodies
/// that are not dynamic when neither is a trigger (Aether makes no contact of those, and no trigger
/// sees them).
/// </summary>
internal sealed class ShapeBoxes : IBroadPhase
{
    const int NoProxy = -1;

    /// <summary>Room at first for shapes, moved shapes and pairs met; each doubles when full.</summary>
    const int FirstRoom = 16;

    /// <summary>Boxes tested at once (the box arrays hold whole rows of them).</summary>
    const int Lanes = 8;

    internal readonly DynamicTree<FixtureProxy> tree = new();

    /// <summary>
    /// The fat box of every shape in the tree, as the tree holds it, by slot: the slots are packed
    /// (a removed shape's slot takes the last one), each knows its node and each node its slot.
    /// Each slot also knows its shape and the shape's body (a shape never changes body), so that
    /// the search reads them without going through the tree.
    /// </summary>
    float[] lowX = [], lowY = [], highX = [], highY = [];
    int[] nodeOf = [];
    Fixture[] shapeOf = [];
    Body[] bodyOf = [];
    int[] slotOf = new int[FirstRoom];
    int proxyCount;

    /// <summary>The slots one moved box met, as many as there are slots.</summary>
    int[] hits = [];

    /// <summary>Shapes that left their boxes (or were touched) since the last search; a removed one is left as <see cref="NoProxy"/>.</summary>
    int[] moved = new int[FirstRoom];
    int movedCount;

    /// <summary>By node: the shape waits in <see cref="moved"/>, so a pair of two moved shapes is taken from the lower node's search only.</summary>
    bool[] waiting = new bool[FirstRoom];

    /// <summary>Pairs met in this search, each packed as the higher node above the lower, so plain order is the order they are told in.</summary>
    long[] met = new long[FirstRoom];
    int metCount;

    public int ProxyCount => proxyCount;

    /// <summary>Room for this many shapes (by node), moved shapes and pairs met in one search, keeping what is there (made at a load).</summary>
    internal void MakeRoom(int nodes, int movedShapes, int pairs)
    {
        if (lowX.Length < nodes) GrowSlots(nodes);
        if (slotOf.Length < nodes) Array.Resize(ref slotOf, nodes);
        if (waiting.Length < nodes) Array.Resize(ref waiting, nodes);
        if (moved.Length < movedShapes) Array.Resize(ref moved, movedShapes);
        if (met.Length < pairs) Array.Resize(ref met, pairs);
    }

    public int AddProxy(ref AABB aabb)
    {
        int proxyId = tree.AddProxy(ref aabb);
        if (proxyCount == lowX.Length) GrowSlots(Math.Max(FirstRoom, lowX.Length * 2));
        if (proxyId >= slotOf.Length) Array.Resize(ref slotOf, Math.Max(proxyId + 1, slotOf.Length * 2));
        int slot = proxyCount++;
        nodeOf[slot] = proxyId;
        slotOf[proxyId] = slot;
        CopyBox(slot);
        BufferMove(proxyId);
        return proxyId;
    }

    /// <summary>Room for a whole number of rows, so that a row's test never reads past an array.</summary>
    void GrowSlots(int room)
    {
        room = (room + Lanes - 1) / Lanes * Lanes;
        Array.Resize(ref lowX, room);
        Array.Resize(ref lowY, room);
        Array.Resize(ref highX, room);
        Array.Resize(ref highY, room);
        Array.Resize(ref nodeOf, room);
        Array.Resize(ref shapeOf, room);
        Array.Resize(ref bodyOf, room);
        Array.Resize(ref hits, room);
    }

    /// <summary>The slot takes its shape's fat box from the tree.</summary>
    void CopyBox(int slot)
    {
        tree.GetFatAABB(nodeOf[slot], out var box);
        lowX[slot] = box.LowerBound.X;
        lowY[slot] = box.LowerBound.Y;
        highX[slot] = box.UpperBound.X;
        highY[slot] = box.UpperBound.Y;
    }

    public void RemoveProxy(int proxyId)
    {
        UnBufferMove(proxyId);
        int slot = slotOf[proxyId];
        int last = --proxyCount;
        if (slot != last)
        {
            nodeOf[slot] = nodeOf[last];
            slotOf[nodeOf[slot]] = slot;
            shapeOf[slot] = shapeOf[last];
            bodyOf[slot] = bodyOf[last];
            lowX[slot] = lowX[last];
            lowY[slot] = lowY[last];
            highX[slot] = highX[last];
            highY[slot] = highY[last];
        }
        shapeOf[last] = null!;
        bodyOf[last] = null!;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector displacement)
    {
        if (!tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        CopyBox(slotOf[proxyId]);
        BufferMove(proxyId);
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

    /// <summary>Every moved shape's box is tested against every box; then the pairs are told, each once, in order.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        metCount = 0;
        for (int i = 0; i < movedCount; i++)
            if (moved[i] != NoProxy) Search(moved[i]);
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

    /// <summary>The moved shape's box against all boxes; the pairs it makes are noted.</summary>
    void Search(int asking)
    {
        int slot = slotOf[asking];
        int found = Overlapping(slot);
        var body = bodyOf[slot];
        bool takesAll = body.BodyType == BodyType.Dynamic || shapeOf[slot].IsSensor;
        for (int i = 0; i < found; i++)
            if (hits[i] != slot) Meet(hits[i], asking, body, takesAll);
    }

    /// <summary>
    /// The slots whose boxes overlap this slot's box (itself among them) go into <see cref="hits"/>,
    /// a row of slots at a time: a box meets it unless it lies wholly to one side, the test the tree
    /// makes of two boxes.
    /// </summary>
    int Overlapping(int slot)
    {
        var fromX = Vector256.Create(lowX[slot]);
        var fromY = Vector256.Create(lowY[slot]);
        var toX = Vector256.Create(highX[slot]);
        var toY = Vector256.Create(highY[slot]);
        ref float lowXs = ref MemoryMarshal.GetArrayDataReference(lowX);
        ref float lowYs = ref MemoryMarshal.GetArrayDataReference(lowY);
        ref float highXs = ref MemoryMarshal.GetArrayDataReference(highX);
        ref float highYs = ref MemoryMarshal.GetArrayDataReference(highY);
        var found = hits;
        int count = proxyCount, foundCount = 0;
        for (int row = 0; row < count; row += Lanes)
        {
            var apart = Vector256.GreaterThan(Vector256.LoadUnsafe(ref lowXs, (nuint)row), toX) |
                Vector256.GreaterThan(Vector256.LoadUnsafe(ref lowYs, (nuint)row), toY) |
                Vector256.GreaterThan(fromX, Vector256.LoadUnsafe(ref highXs, (nuint)row)) |
                Vector256.GreaterThan(fromY, Vector256.LoadUnsafe(ref highYs, (nuint)row));
            for (uint meeting = ~apart.ExtractMostSignificantBits() & LanesIn(count - row); meeting != 0; meeting &= meeting - 1)
                found[foundCount++] = row + BitOperations.TrailingZeroCount(meeting);
        }
        return foundCount;
    }

    /// <summary>The lanes of a row that hold shapes: the last row may be part full.</summary>
    static uint LanesIn(int left) => left >= Lanes ? (1u << Lanes) - 1 : (1u << left) - 1;

    /// <summary>
    /// The moved shape's box overlaps this shape's box: the pair is noted unless nothing would use
    /// it (see the class), or the other shape moved too and its own search notes the pair.
    /// </summary>
    void Meet(int slot, int asking, Body body, bool takesAll)
    {
        int other = nodeOf[slot];
        if (waiting[other] && other < asking) return;
        var otherBody = bodyOf[slot];
        if (otherBody == body || (!takesAll && otherBody.BodyType != BodyType.Dynamic && !shapeOf[slot].IsSensor)) return;
        if (metCount == met.Length) Array.Resize(ref met, met.Length * 2);
        met[metCount++] = (uint)Math.Min(other, asking) | ((long)Math.Max(other, asking) << 32);
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    /// <summary>Aether names a new box's shape right after adding the box.</summary>
    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        tree.SetUserData(proxyId, proxy);
        int slot = slotOf[proxyId];
        shapeOf[slot] = proxy.Fixture;
        bodyOf[slot] = proxy.Fixture.Body;
    }

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    /// <summary>The tree moves every box by the same amount, and the copies take the moved boxes from it.</summary>
    public void ShiftOrigin(AetherVector newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        for (int slot = 0; slot < proxyCount; slot++) CopyBox(slot);
    }
}
