namespace Clawhook.Engine;

// Aether grows its solver's buffers as the world grows: room for a busy scene is made once, when a
// scene is taken in, so no step of play grows them.
public sealed partial class PhysicsWorld
{
    /// <summary>Bodies, touching contacts and joints a busy scene solves at once (a 20-node rope, 2.5 screens of tower).</summary>
    const int RoomBodies = 512;
    const int RoomContacts = 512;
    const int RoomJoints = 128;

    /// <summary>A scene was just built: room is made for its steps, and its bodies go into the world.</summary>
    internal void TakeInLoadedScene()
    {
        aether.Island.Reset(RoomBodies, RoomContacts, RoomJoints, aether.ContactManager);
        BuildLoaded();
    }
}
