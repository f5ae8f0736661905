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

    /// <summary>Shapes moved in one step, and the pairs of boxes the pair search meets in one search (each pair once from either side): 200 hazards among 200 zones.</summary>
    const int RoomMovedShapes = 1024;
    const int RoomBoxPairs = 2048;

    /// <summary>A scene was just built: room is made for its steps, and its bodies go into the world.</summary>
    internal void TakeInLoadedScene()
    {
        aether.Island.Reset(RoomBodies, RoomContacts, RoomJoints, aether.ContactManager);
        MakeSolverRoom(SolverOf(aether.Island));
        MakeListRoom(aether);
        if (aether.ContactManager.BroadPhase is DynamicTreeBroadPhase<FixtureProxy> broadPhase) MakePairSearchRoom(broadPhase);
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

    /// <summary>The pair search's buffers of moved shapes and of pairs met: what is pending in them is kept.</summary>
    static void MakePairSearchRoom(DynamicTreeBroadPhase<FixtureProxy> broadPhase)
    {
        ref var moved = ref MovedShapesOf(broadPhase);
        if (moved.Length < RoomMovedShapes)
        {
            Array.Resize(ref moved, RoomMovedShapes);
            MovedShapesRoomOf(broadPhase) = RoomMovedShapes;
        }
        var had = (Array)PairsMet.GetValue(broadPhase)!;
        if (had.Length >= RoomBoxPairs) return;
        var grown = Array.CreateInstance(had.GetType().GetElementType()!, RoomBoxPairs);
        Array.Copy(had, grown, had.Length);
        PairsMet.SetValue(broadPhase, grown);
        PairsMetRoomOf(broadPhase) = RoomBoxPairs;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_moveBuffer")]
    static extern ref int[] MovedShapesOf(DynamicTreeBroadPhase<FixtureProxy> broadPhase);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_moveCapacity")]
    static extern ref int MovedShapesRoomOf(DynamicTreeBroadPhase<FixtureProxy> broadPhase);

    /// <summary>Aether's own pair type is out of reach, so its buffer is reached by reflection, as an array of whatever it holds (only at a load).</summary>
    static readonly FieldInfo PairsMet =
        typeof(DynamicTreeBroadPhase<FixtureProxy>).GetField("_pairBuffer", BindingFlags.NonPublic | BindingFlags.Instance)!;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_pairCapacity")]
    static extern ref int PairsMetRoomOf(DynamicTreeBroadPhase<FixtureProxy> broadPhase);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    static extern ref List<Body> BodiesOf(BodyCollection bodies);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    static extern ref List<nkast.Aether.Physics2D.Dynamics.Joints.Joint> JointsOf(JointCollection joints);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_stack")]
    static extern ref Body[] IslandStackOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_contactSolver")]
    static extern ref ContactSolver SolverOf(Island island);
}
