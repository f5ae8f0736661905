/*
 * Plays small scripted scenes without dynamic bodies and compares who was told of which trigger
 * entry, and in which frame, with a written log. Build makes the scene for a case and returns a
 * script that moves or resizes its objects. The test calls that script before each single step, so
 * an entry carries the number of the frame whose placement caused it. Objects passed through Hear
 * get an EntryLog, and the logs of a scene append to one shared list, which makes the order of
 * calls across objects part of the result.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// Trigger entries between bodies that are not dynamic (which Aether never pairs, so the engine
/// finds them itself), told frame by frame in the order the engine has always told them. Every
/// expected log below was written down from the engine before these entries were found the faster
/// way; a change in the order, the count or the frame of a single call fails the case.
/// </summary>
public class KeptTriggerEntryTests
{
    public enum Case { MovingInto, RestingIn, Leaving, ResizedInside, TwoTriggersOnOneBody, ManyAtOnce, SkinDeep, TurnedAndRound }

    /// <summary>
    /// An expected entry reads "frame: listener hears other", and a pair normally gives two, one
    /// for either side. Entries are joined with " | " in the order of the calls, so swapping the
    /// two sides of a pair also fails.
    /// </summary>
    [Theory]
    [InlineData(Case.MovingInto,
        "3: zone hears wall | 3: wall hears zone | 10: zone hears mark | 10: mark hears zone | 14: zone hears block | 14: block hears zone")]
    [InlineData(Case.RestingIn,
        "1: zone hears wall | 1: wall hears zone | 1: zone hears rider | 1: rider hears zone")]
    [InlineData(Case.Leaving,
        "1: zone hears wall | 1: wall hears zone | 10: zone hears wall | 10: wall hears zone | 20: zone hears wall | 20: wall hears zone")]
    [InlineData(Case.ResizedInside,
        "1: zone hears wall | 1: wall hears zone | 16: zone hears wall | 16: wall hears zone")]
    [InlineData(Case.TwoTriggersOnOneBody,
        "3: left hears w1 | 3: carrier hears w1 | 3: w1 hears left | 3: right hears w1 | 3: carrier hears w1 | 3: w1 hears right | " +
        "12: right hears w2 | 12: carrier hears w2 | 12: w2 hears right | 16: left hears w2 | 16: carrier hears w2 | 16: w2 hears left")]
    [InlineData(Case.ManyAtOnce,
        "2: z2 hears w2 | 2: w2 hears z2 | 2: w0 hears z1 | 2: z1 hears w0 | 2: w0 hears z0 | 2: z0 hears w0 | " +
        "2: z1 hears z0 | 2: z0 hears z1 | 2: z1 hears w1 | 2: w1 hears z1 | 2: z0 hears w1 | 2: w1 hears z0 | " +
        "3: z2 hears z1 | 3: z1 hears z2 | 3: z2 hears w1 | 3: w1 hears z2")]
    [InlineData(Case.SkinDeep,
        "8: box hears wall | 8: wall hears box")]
    [InlineData(Case.TurnedAndRound,
        "6: diamond hears tip | 6: carrier hears tip | 6: tip hears diamond | 7: round hears post | 7: post hears round")]
    public void EntriesComeInTheOrderAndAtTheFramesTheyAlwaysDid(Case @case, string expected)
    {
        var log = new List<string>();
        // Gravity is zero, so the positions at a step come from the script alone.
        var rt = PhysicsScene.NewWorld(Vector2.Zero);
        var script = Build(@case, log);
        for (int frame = 1; frame <= 24; frame++)
        {
            // The script must run before the step: the other way round, the logged frames would
            // come one later than the placements that caused them.
            script(frame);
            rt.Run(1);
        }

        Assert.Equal(expected, string.Join(" | ", log));
    }

    /// <summary>Half the diagonal of a unit square, and where a turned one stands 0.05 units short of the tip at twice that.</summary>
    const float HalfDiagonal = 0.70710677f;
    const float TipGap = -0.05f;

    /// <summary>
    /// Sets up the objects and returns the action that the test calls with frame numbers from 1 up.
    /// Objects are made in a deliberate order, since the order of entries can depend on it;
    /// reordering these lines may change the expected log.
    /// </summary>
    static Action<int> Build(Case @case, List<string> log)
    {
        switch (@case)
        {
            // The zone's right edge stands at -5 + 0.5 * frame. It reaches the wall's left edge,
            // -3.5, exactly at frame 3, passes the mark's -0.25 at frame 10 (edge at 0) and meets
            // the block's 2 at frame 14, so edges that just meet count as an entry.
            case Case.MovingInto:
            {
                var zone = Zone("zone", new Vector2(-6f, 0f), log);
                Hear(PhysicsScene.Box("wall", new Vector2(-3f, 0f), new Vector2(1f, 4f)), log);
                Hear(PhysicsScene.Box("mark", Vector2.Zero, new Vector2(0.5f, 0.5f), trigger: true), log);
                Hear(PhysicsScene.Box("block", new Vector2(2.5f, 0f), Vector2.One, RigidbodyType2D.Kinematic), log);
                return _ => zone.transform.position += new Vector3(0.5f, 0f, 0f);
            }
            case Case.RestingIn:
            {
                Zone("zone", Vector2.Zero, log);
                Hear(PhysicsScene.Box("wall", Vector2.Zero, new Vector2(1f, 4f)), log);
                var rider = Hear(PhysicsScene.Box("rider", new Vector2(0.2f, 0f), new Vector2(0.2f, 0.2f), RigidbodyType2D.Kinematic), log);
                // The rider shifts between 0.2 and 0.24 and so never leaves the zone or the wall.
                // Moving inside an overlap must not tell the entry again, and rider and wall tell
                // nothing of each other because neither is a trigger.
                return frame => rider.transform.position = new Vector3(0.2f + 0.01f * (frame % 5), 0f, 0f);
            }
            case Case.Leaving:
            {
                var zone = Zone("zone", Vector2.Zero, log);
                Hear(PhysicsScene.Box("wall", Vector2.Zero, Vector2.One), log);
                // The zone is away in frames 5 to 9 and 15 to 19, so a fresh entry is due on its
                // return at frames 10 and 20.
                return frame => zone.transform.position = new Vector3(frame is >= 5 and < 10 or >= 15 and < 20 ? 10f : 0f, 0f, 0f);
            }
            case Case.ResizedInside:
            {
                var zone = Zone("zone", Vector2.Zero, log);
                var box = zone.GetComponent<BoxCollider2D>()!;
                Hear(PhysicsScene.Box("wall", new Vector2(0.8f, 0f), new Vector2(0.5f, 0.5f)), log);
                return frame =>
                {
                    // The wall's left edge is at 0.55. Shrinking brings the zone's right edge to
                    // 0.8 by frame 8, and scaling to 0.92 brings it to 0.736 by frame 12, so the
                    // overlap holds and no new entry may come. The offset of -3 then breaks it at
                    // frame 13, and taking it back at frame 16 gives the second entry.
                    if (frame <= 8) box.size = new Vector2(2f - 0.05f * frame, 2f);
                    else if (frame <= 12) zone.transform.localScale = new Vector3(1f - 0.02f * (frame - 8), 1f, 1f);
                    else if (frame == 13) box.offset = new Vector2(-3f, 0f);
                    else if (frame == 16) box.offset = Vector2.Zero;
                };
            }
            case Case.TwoTriggersOnOneBody:
            {
                var carrier = new GameObject("carrier");
                carrier.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                Hear(carrier, log);
                // The two triggers are children without bodies of their own, under the carrier's
                // body. An entry is therefore heard three times: by the child, by the carrier and
                // by the wall, which names the child as the other side.
                Child(carrier, "left", new Vector2(-1f, 0f), log);
                Child(carrier, "right", new Vector2(1f, 0f), log);
                Hear(PhysicsScene.Box("w2", new Vector2(6f, 0f), new Vector2(0.5f, 3f)), log);
                Hear(PhysicsScene.Box("w1", Vector2.Zero, new Vector2(4f, 0.5f)), log);
                // Two frames at height 5 keep the carrier clear of both walls. From frame 3 it
                // slides right by 0.5 a frame: the right child's leading edge passes w2's left
                // edge, 5.75, at frame 12 (edge at 6), and the left child's does so at frame 16.
                return frame => carrier.transform.position = frame < 3 ? new Vector3(0f, 5f, 0f) : new Vector3(0.5f * (frame - 3), 0f, 0f);
            }
            case Case.ManyAtOnce:
            {
                // Zones and walls made in a mixed order, all meeting in one step: told by the order the colliders were listed.
                var walls = new GameObject[3];
                var zones = new GameObject[3];
                walls[2] = Hear(PhysicsScene.Box("w2", new Vector2(20f, 0f), Vector2.One), log);
                zones[2] = Zone("z2", new Vector2(20f, 10f), log);
                walls[0] = Hear(PhysicsScene.Box("w0", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Static), log);
                zones[1] = Zone("z1", new Vector2(10f, 10f), log);
                zones[0] = Zone("z0", new Vector2(0f, 10f), log);
                walls[1] = Hear(PhysicsScene.Box("w1", new Vector2(1.5f, 0f), Vector2.One, RigidbodyType2D.Kinematic, trigger: true), log);
                return frame =>
                {
                    // Zones 0 and 1 land close enough to overlap each other and both of the walls
                    // there; z0 and w1 just meet at x = 1. In the expected log the pairs follow
                    // the order of making (w2, z2, w0, z1, z0, w1), though w2, which has no body,
                    // answers second to z2.
                    if (frame == 2)
                        for (int i = 0; i < 3; i++) zones[i].transform.position = walls[i].transform.position + new Vector3(i == 1 ? -0.4f : 0f, 0f, 0f);
                    // At 2.5 the zone spans 1.5 to 3.5, which reaches z1 and w1 but neither z0 nor
                    // w0, so two pairs are new in this frame.
                    if (frame == 3) zones[2].transform.position = new Vector3(2.5f, 0f, 0f);
                };
            }
            case Case.SkinDeep:
            {
                // Creeping up on a wall 0.004 units a step: Aether counts shapes within their skins (0.01 each) as touching.
                var box = Zone("box", new Vector2(-1.55f, 0f), log, size: Vector2.One);
                Hear(PhysicsScene.Box("wall", Vector2.Zero, new Vector2(2f, 2f)), log);
                // The gap is 0.05 - 0.004 * frame: 0.022 at frame 7 is still wider than the two
                // skins together, 0.02, while 0.018 at frame 8 is within them.
                return frame => box.transform.position = new Vector3(-1.55f + 0.004f * frame, 0f, 0f);
            }
            case Case.TurnedAndRound:
            {
                var round = new GameObject("round");
                round.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
                round.AddComponent<CircleCollider2D>().isTrigger = true;
                round.transform.position = new Vector3(-2f, 0f, 0f);
                Hear(round, log);
                Hear(PhysicsScene.Box("post", Vector2.Zero, new Vector2(0.5f, 0.5f)), log);
                // Two squares turned a quarter, tip to tip, 0.05 units apart, creeping 0.004 units a step:
                // tips closer than their skins along the turned sides touch before the boxes around them do.
                var carrier = Zone("carrier", new Vector2(TipGap, 10f), log, size: new Vector2(0.1f, 0.1f));
                var diamond = new GameObject("diamond");
                diamond.transform.SetParent(carrier.transform);
                // The offset of -20 puts the diamond at height -10, level with the tip, and leaves
                // the carrier's own small box at height 10, away from everything. What the carrier
                // hears thus comes from its child.
                diamond.transform.localPosition = new Vector3(0f, -20f, 0f);
                diamond.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
                var shape = diamond.AddComponent<BoxCollider2D>();
                shape.isTrigger = true;
                Hear(diamond, log);
                var tip = Hear(PhysicsScene.Box("tip", new Vector2(2f * HalfDiagonal, -10f), Vector2.One, RigidbodyType2D.Kinematic), log);
                tip.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
                return frame =>
                {
                    round.transform.position = new Vector3(-2f + 0.2f * frame, 0f, 0f);
                    // At frame 6 the tips are 0.026 apart, more than the skins' 0.02, but measured
                    // square to the turned sides the gap is 0.026 * 0.7071, about 0.018, so they
                    // touch. At frame 5 it is still about 0.021.
                    carrier.transform.position = new Vector3(TipGap + 0.004f * frame, 10f, 0f);
                };
            }
        }
        throw new ArgumentOutOfRangeException(nameof(@case));
    }

    /// <summary>A kinematic trigger box that says what it hears.</summary>
    static GameObject Zone(string name, Vector2 at, List<string> log, Vector2? size = null) =>
        Hear(PhysicsScene.Box(name, at, size ?? new Vector2(2f, 2f), RigidbodyType2D.Kinematic, trigger: true), log);

    static void Child(GameObject parent, string name, Vector2 at, List<string> log)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform);
        go.transform.localPosition = new Vector3(at, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 1f);
        box.isTrigger = true;
        Hear(go, log);
    }

    static GameObject Hear(GameObject go, List<string> log)
    {
        // The list is handed over straight after the component is added, before a step can call
        // OnTriggerEnter2D, which relies on it.
        go.AddComponent<EntryLog>().log = log;
        return go;
    }

    sealed class EntryLog : Behaviour
    {
        public List<string> log = null!;

        public override void OnTriggerEnter2D(Collider2D other) =>
            log.Add(Time.frameCount + ": " + gameObject.name + " hears " + other.gameObject.name);
    }
}
