using System.Diagnostics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// The 2D physics of a running engine, on Aether. Each fixed step runs in this order:
/// <list type="number">
/// <item>bodies, shapes and hinges that came or went since the last step join or leave Aether (only
/// here, so never while Aether is stepping and locked);</item>
/// <item>objects moved from code carry their bodies and shapes there; hinges follow their bodies;</item>
/// <item>Aether steps; frozen axes are put back; bodies write their places to their transforms;</item>
/// <item>the pairs touching in Aether are noted (a begin of a pair that already touched is no entry);
/// trigger overlaps between bodies that Aether never pairs are found.</item>
/// </list>
/// Then <see cref="DeliverEvents"/> tells the behaviours about the contacts and entries of the step.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Solver passes per step. A rope of 30 nodes of mass 0.5, 2 units apart, swinging a cat of mass
    /// 5 pushed by 200 units of force, stretches its worst link by 17% at Aether's defaults (8
    /// velocity, 3 position passes), 10% at 10 and 8, and 5% at these, for about 2.5 times the
    /// default step time (measured by the rope benchmark). Forces are cleared after every step, or
    /// they would pile up from step to step.
    /// </summary>
    internal static readonly SolverIterations Iterations = new()
    {
        VelocityIterations = 25,
        PositionIterations = 10,
        TOIVelocityIterations = 25,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };

    /// <summary>The boxes of all shapes, Aether's broad phase with our own pair search.</summary>
    internal readonly ShapeBoxes boxes = new();

    internal readonly World aether;

    /// <summary>A static body at the origin that hinges connected to nothing are pinned to.</summary>
    internal readonly Body ground;

    internal readonly LayerMatrix layers = new();
    readonly ContactEvents events;
    readonly TriggerOverlaps overlaps;
    internal readonly TriggerContacts triggerContacts;
    readonly BroadphaseDelegate addContact;

    /// <summary>The live 3D boxes the pointer ray can hit.</summary>
    internal readonly List<BoxCollider3D> rayTargets = new();

    /// <summary>The pull on every dynamic body, in units per second squared; a scene may set its own.</summary>
    public Vector2 gravity = new(0f, -9.81f);

    /// <summary>Milliseconds spent in physics steps since the engine started (the benchmarks read it).</summary>
    public double StepMilliseconds { get; private set; }

    /// <summary>The part of <see cref="StepMilliseconds"/> spent in Aether's own step: the rest is our layer's cost.</summary>
    internal double SolverMilliseconds { get; private set; }

    /// <summary>
    /// The part of our layer's cost that is Aether's pair search for shapes moved from code, which
    /// Aether would otherwise run at the end of its step: bare Aether pays it too.
    /// </summary>
    internal double EarlyPairSearchMilliseconds { get; private set; }

    internal PhysicsWorld(Runtime runtime)
    {
        aether = new World(boxes);
        ground = aether.CreateBody();
        events = new ContactEvents(runtime);
        var contacts = aether.ContactManager;
        contacts.BeginContact = events.OnBeginContact;
        overlaps = new TriggerOverlaps(aether, layers, events);
        triggerContacts = new TriggerContacts(aether, events);
        addContact = contacts.OnBroadphaseCollision;
        contacts.OnBroadphaseCollision = OnBoxesMet;
        // Bodies reach the trigger contacts kept beside Aether's through their world.
        aether.Tag = this;
    }

    /// <summary>
    /// Aether's pair search (inside its step, or run early for shapes moved from code) met the boxes
    /// of two shapes: Aether makes its contact, or the pair is kept beside it.
    /// </summary>
    void OnBoxesMet(int proxyA, int proxyB)
    {
        var a = boxes.GetProxy(proxyA).Fixture;
        var b = boxes.GetProxy(proxyB).Fixture;
        // Aether makes no contact between two bodies neither of which is dynamic, and looks no further.
        if (a.Body.BodyType == BodyType.Dynamic || b.Body.BodyType == BodyType.Dynamic) addContact(proxyA, proxyB);
        if (TriggerContacts.Takes(a, b)) triggerContacts.Meet(a, b);
        else overlaps.Meet(a, b);
    }

    internal void Step(float seconds)
    {
        long started = Stopwatch.GetTimestamp();
        PrepareStep();
        var iterations = Iterations;
        long solving = Stopwatch.GetTimestamp();
        aether.Step(seconds, ref iterations);
        SolverMilliseconds += Stopwatch.GetElapsedTime(solving).TotalMilliseconds;
        FinishStep();
        StepMilliseconds += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    internal void DeliverEvents() => events.Deliver();

    /// <summary>The two layers pass through each other (or meet again) from the next step on.</summary>
    internal void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        layers.Set(layer1, layer2, ignore);
        foreach (var c in colliders)
        {
            int layer = c.gameObject.layer;
            if (layer == layer1 || layer == layer2) c.ApplyLayer();
        }
    }

    void FinishStep()
    {
        // A body's frozen axes are put back before it writes back; putting them back reads and moves
        // that body alone, so the first pass of write-backs does both.
        foreach (var rb in bodies)
        {
            rb.HoldFrozenAxes();
            if (rb.depth == 0 && rb.bodyType != RigidbodyType2D.Static) rb.WriteBack();
        }
        for (int depth = 1; depth <= deepestBody; depth++)
            foreach (var rb in bodies)
                if (rb.depth == depth && rb.bodyType != RigidbodyType2D.Static) rb.WriteBack();
        events.NoteTouching(aether.ContactList);
        triggerContacts.NoteTouching();
        overlaps.Scan();
    }
}
