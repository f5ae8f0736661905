namespace Clawhook.Engine;

/// <summary>The 2D physics of a running engine.</summary>
public sealed class PhysicsWorld
{
    readonly Runtime runtime;

    public Vector2 gravity = new(0f, -9.81f);

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    internal void Step(float seconds) { }

    internal void DeliverEvents() { }
}
