using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine;

/// <summary>
/// Aether lets bodies at rest sleep, and a sleeping body notices nothing that the solver did not do:
/// whatever changes under it from outside (a floor removed, moved or turned into a trigger, a layer
/// change) must wake it, or it floats where it slept.
/// </summary>
internal static class BodyWaking
{
    public static void WakeTouching(this Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next) edge.Other.Awake = true;
        (body.World?.Tag as PhysicsWorld)?.triggerContacts.WakeOthers(body);
    }
}
