namespace Clawhook.Engine;

/// <summary>The running engine's 2D physics settings.</summary>
public static class Physics2D
{
    static PhysicsWorld world => Runtime.Current.Physics;

    /// <summary>Units per second squared; default (0, -9.81).</summary>
    public static Vector2 gravity
    {
        get => world.gravity;
        set => world.gravity = value;
    }

    /// <summary>Objects on the two layers pass through each other from the next step on (or meet again with ignore false).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        world.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !world.layers.Collide(layer1, layer2);
}
