using System.Diagnostics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Clawhook.Engine;

// Before each step: Aether takes in what changed since the last one.
public sealed partial class PhysicsWorld
{
    /// <summary>Parents above the deepest body: write-backs go level by level, parents first.</summary>
    int deepestBody;

    /// <summary>
    /// The objects moved from code (met once for their shape and once for their body) and the bodies
    /// they teleported, found by this step's sync: their marks are cleared after it.
    /// </summary>
    readonly List<Transform> moves = new(2 * UsualMembers);
    readonly List<Rigidbody2D> teleports = new(UsualMembers);

    void PrepareStep()
    {
        var pull = PlaneMath.ToAether(gravity);
        if (pull != aether.Gravity) ChangeGravity(pull);
        ApplyQueued();
        bool moved = SyncMovedShapes();
        deepestBody = 0;
        foreach (var rb in bodies)
        {
            var t = rb.transform;
            if (t.movedByCode)
            {
                moves.Add(t);
                moved |= rb.PullFromTransform();
            }
            // Setting a body's position from code teleports it at once, before this step.
            if (rb.teleported) teleports.Add(rb);
            deepestBody = Math.Max(deepestBody, rb.depth);
            rb.PrepareStep(pull);
        }
        foreach (var h in hinges) h.Sync(aether, ground);
        ForgetMoves();
        // Aether pairs new shapes at the start of its step, before it tests its contacts; the trigger
        // contacts kept beside them are tested here, so new shapes are paired first.
        ref bool newShapes = ref NewShapesOf(aether);
        if (moved || newShapes) FindNewContacts();
        newShapes = false;
        triggerContacts.Update();
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_worldHasNewFixture")]
    static extern ref bool NewShapesOf(World world);

    /// <summary>
    /// A scene was just built: its bodies, shapes and hinges go into Aether now, as its first step
    /// would put them, so that the step builds none. What moves before the step is synced by it.
    /// </summary>
    internal void BuildLoaded()
    {
        ApplyQueued();
        bool moved = false;
        foreach (var c in colliders)
            if (c.unsynced) moved |= c.Sync(aether);
        foreach (var h in hinges) h.Sync(aether, ground);
        if (moved) FindNewContacts();
    }

    void ChangeGravity(AetherVector pull)
    {
        aether.Gravity = pull;
        foreach (var rb in bodies) rb.body!.Awake = true;
    }

    /// <summary>Every move from code has been taken in.</summary>
    void ForgetMoves()
    {
        foreach (var t in moves) t.movedByCode = false;
        moves.Clear();
        foreach (var rb in teleports) rb.teleported = false;
        teleports.Clear();
    }

    /// <summary>
    /// Teleported shapes pair with what they now overlap before this step rather than after it: the
    /// broad phase's search over the shapes that left their boxes, as Aether runs it at the end of a step.
    /// </summary>
    void FindNewContacts()
    {
        long started = Stopwatch.GetTimestamp();
        var contacts = aether.ContactManager;
        contacts.BroadPhase.UpdatePairs(contacts.OnBroadphaseCollision);
        EarlyPairSearchMilliseconds += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
