using System.Reflection;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Clawhook.Engine;

// Aether grows its solver's buffers as the world grows: room for a busy scene is made once, when a
// scene is taken in, so no step of play grows them. Each step writes what it uses before using it.
public sealed partial class PhysicsWorld
{
    /// <summary>Bodies, touching contacts and joints a busy scene solves at once (a 20-node rope, 2.5 screens of tower).</summary>
    const int RoomBodies = 512;
    const int RoomContacts = 512;
    const int RoomJoints = 128;

    /// <summary>Shapes moved in one step, and the pairs of boxes the pair search meets in one search: 200 hazards among 200 zones.</summary>
    const int RoomMovedShapes = 1024;
    const int RoomBoxPairs = 2048;

    /// <summary>Contacts Aether holds at once in a busy scene (a 20-node rope among the walls, 2.5 screens of tower), made or waiting in its pool.</summary>
    const int RoomPooledContacts = 512;

    /// <summary>Nodes of the broad phase's tree: one per shape and one joining every two (some 1000 shapes).</summary>
    const int RoomTreeNodes = 2048;

    /// <summary>A scene was just built: room is made for its steps, and its bodies go into the world.</summary>
    internal void TakeInLoadedScene()
    {
        aether.Island.Reset(RoomBodies, RoomContacts, RoomJoints, aether.ContactManager);
        MakeSolverRoom(SolverOf(aether.Island));
        MakeListRoom(aether);
        MakeContactRoom(aether.ContactManager);
        MakeTreeRoom(boxes.tree);
        boxes.MakeRoom(RoomTreeNodes, RoomMovedShapes, RoomBoxPairs);
        BuildLoaded();
    }

    /// <summary>The contact constraints, grown as the solver grows them itself: new ones past the old end.</summary>
    static void MakeSolverRoom(ContactSolver solver)
    {
        int had = solver._velocityConstraints?.Length ?? 0;
        if (had >= RoomContacts) return;
        Array.Resize(ref solver._velocityConstraints, RoomContacts);
        Array.Resize(ref solver._positionConstraints, RoomContacts);
        for (int i = had; i < RoomContacts; i++)
        {
            solver._velocityConstraints[i] = new ContactVelocityConstraint();
            solver._positionConstraints[i] = new ContactPositionConstraint();
        }
    }

    /// <summary>The world's body and joint lists, and the stack its island search walks bodies with.</summary>
    static void MakeListRoom(World world)
    {
        var bodyList = BodiesOf(world.BodyList);
        bodyList.Capacity = Math.Max(bodyList.Capacity, RoomBodies);
        var jointList = JointsOf(world.JointList);
        jointList.Capacity = Math.Max(jointList.Capacity, RoomJoints);
        ref var stack = ref IslandStackOf(world);
        if (stack.Length < RoomBodies) stack = new Body[RoomBodies];
    }

    /// <summary>
    /// Aether makes a contact when two boxes meet and keeps it in a pool once they part, making a new
    /// one only when the pool is empty: the pool is filled at the load with contacts as the pool keeps
    /// them (reset, on no shapes), so no step of play makes one.
    /// </summary>
    static void MakeContactRoom(ContactManager contacts)
    {
        var pool = ContactPoolOf(contacts);
        int had = contacts.ContactCount;
        for (var c = pool.Next; c != pool; c = c.Next) had++;
        for (; had < RoomPooledContacts; had++)
        {
            var spare = NewContact(null, 0, null, 0);
            SetNext(spare, pool.Next);
            SetNext(pool, spare);
        }
    }

    /// <summary>
    /// The tree's nodes, grown as the tree grows them itself: the new ones are free, handed out in
    /// the order the tree would hand them out once those already free are used up. A shape's node is
    /// its place in the pair search, whose order decides the order of new contacts, so that order
    /// must not change. The node type is Aether's own, out of reach: it is handled by reflection
    /// (only at a load).
    /// </summary>
    static void MakeTreeRoom(DynamicTree<FixtureProxy> tree)
    {
        var nodes = (Array)TreeNodes.GetValue(tree)!;
        int had = nodes.Length;
        if (had >= RoomTreeNodes) return;
        var grown = Array.CreateInstance(nodes.GetType().GetElementType()!, RoomTreeNodes);
        Array.Copy(nodes, grown, had);
        for (int i = had; i < RoomTreeNodes; i++) SetFree(grown, i, i + 1 < RoomTreeNodes ? i + 1 : NoNode);
        // The new nodes follow the last of the free ones, or are all there is to hand out.
        ref int free = ref FreeNodeOf(tree);
        if (free == NoNode) free = had;
        else
        {
            int last = free;
            for (int next = NextFree(grown, last); next != NoNode; next = NextFree(grown, last)) last = next;
            SetFree(grown, last, had);
        }
        TreeNodes.SetValue(tree, grown);
        TreeRoomOf(tree) = RoomTreeNodes;
    }

    /// <summary>The end of the tree's chain of free nodes, and the height the tree gives a free node.</summary>
    const int NoNode = -1;
    const int FreeHeight = -1;

    static readonly FieldInfo TreeNodes = typeof(DynamicTree<FixtureProxy>).GetField("_nodes", BindingFlags.NonPublic | BindingFlags.Instance)!;
    static readonly Type TreeNode = TreeNodes.FieldType.GetElementType()!;
    // A free node keeps the next free one where a node in the tree keeps its parent, and has no height.
    static readonly FieldInfo NodeNext = TreeNode.GetField("Parent", BindingFlags.NonPublic | BindingFlags.Instance)!;
    static readonly FieldInfo NodeHeight = TreeNode.GetField("Height", BindingFlags.NonPublic | BindingFlags.Instance)!;

    static int NextFree(Array nodes, int node) => (int)NodeNext.GetValue(nodes.GetValue(node))!;

    static void SetFree(Array nodes, int node, int next)
    {
        object boxed = nodes.GetValue(node)!;
        NodeNext.SetValue(boxed, next);
        NodeHeight.SetValue(boxed, FreeHeight);
        nodes.SetValue(boxed, node);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_contactPoolList")]
    static extern ref ContactListHead ContactPoolOf(ContactManager contacts);

    // A contact as the pool keeps one: Aether's own constructor, given no shapes, resets it so.
    [UnsafeAccessor(UnsafeAccessorKind.Constructor)]
    static extern Contact NewContact(Fixture? a, int indexA, Fixture? b, int indexB);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Next")]
    static extern void SetNext(Contact contact, Contact next);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_freeList")]
    static extern ref int FreeNodeOf(DynamicTree<FixtureProxy> tree);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_nodeCapacity")]
    static extern ref int TreeRoomOf(DynamicTree<FixtureProxy> tree);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    static extern ref List<Body> BodiesOf(BodyCollection bodies);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    static extern ref List<nkast.Aether.Physics2D.Dynamics.Joints.Joint> JointsOf(JointCollection joints);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_stack")]
    static extern ref Body[] IslandStackOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_contactSolver")]
    static extern ref ContactSolver SolverOf(Island island);
}
