using System.Numerics;

namespace Clawhook.Engine;

// Which shapes a step syncs: those whose object was moved from code and those changed since the
// last step. Instead of asking every shape each step, an object carrying a shape notes its own move
// from code here as it happens, and a changed shape notes itself; the step then looks only at
// those, in the order of the shape list, as a walk over the whole list would reach them.
public sealed partial class PhysicsWorld
{
    /// <summary>Objects carrying a shape that were moved from code (or moved along with a parent) since the last step.</summary>
    readonly List<Transform> notedMoves = new(UsualMembers);

    /// <summary>Shapes changed since the last step (or that just went live or dead).</summary>
    readonly List<Collider2D> notedShapes = new(UsualMembers);

    /// <summary>One bit per place in the shape list: the shapes this step looks at.</summary>
    ulong[] toLook = new ulong[UsualMembers / 64];

    internal void NoteMove(Transform t) => notedMoves.Add(t);

    internal void NoteChanged(Collider2D c)
    {
        c.noted = true;
        notedShapes.Add(c);
    }

    /// <summary>
    /// Before a step: the shapes moved from code or changed are synced, in list order. Where about
    /// every shape is noted (a swarm moved from code), finding each noted one costs more than asking
    /// every shape in the list, as the answer is the same either way.
    /// </summary>
    bool SyncMovedShapes()
    {
        if ((notedMoves.Count + notedShapes.Count) * ListedPerNotedToLookUp >= colliders.Count)
        {
            ForgetNoted();
            bool any = false;
            foreach (var c in colliders) any |= SyncIfMoved(c);
            return any;
        }
        MarkNoted();
        return SyncMarked();
    }

    /// <summary>Fewer noted objects and shapes than one in this many listed shapes are looked up; more, and every shape is asked.</summary>
    const int ListedPerNotedToLookUp = 4;

    /// <summary>Synced when its object was moved from code or it changed; true when its own static body moved.</summary>
    bool SyncIfMoved(Collider2D c)
    {
        var t = c.transform;
        if (t.movedByCode) moves.Add(t);
        else if (!c.unsynced) return false;
        return c.Sync(aether);
    }

    void ForgetNoted()
    {
        notedMoves.Clear();
        foreach (var c in notedShapes) c.noted = false;
        notedShapes.Clear();
    }

    /// <summary>The shapes of the noted objects and the noted shapes still in the list, by their place in it.</summary>
    void MarkNoted()
    {
        if (toLook.Length * 64 < colliders.Capacity) toLook = new ulong[(colliders.Capacity + 63) / 64];
        foreach (var t in notedMoves)
        {
            if (!t.movedByCode) continue;
            var parts = t.gameObject.ComponentList;
            for (int i = 0; i < parts.Count; i++)
                if (parts[i] is Collider2D c) Mark(c);
        }
        foreach (var c in notedShapes) Mark(c);
        ForgetNoted();
    }

    void Mark(Collider2D c)
    {
        if (c.listed && c.world == this) toLook[c.slot >> 6] |= 1UL << c.slot;
    }

    bool SyncMarked()
    {
        bool any = false;
        int words = (colliders.Count + 63) >> 6;
        for (int w = 0; w < words; w++)
        {
            ulong bits = toLook[w];
            if (bits == 0) continue;
            toLook[w] = 0;
            for (; bits != 0; bits &= bits - 1) any |= SyncIfMoved(colliders[(w << 6) + BitOperations.TrailingZeroCount(bits)]);
        }
        return any;
    }
}
