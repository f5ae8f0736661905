/*
 * Builds the layout's rope, bricks and boxes as engine game objects and advances them one physics
 * step at a time. The constructor links hook, nodes and cat through hinge joints and keeps them in
 * a list in rope order. Step pushes the cat and runs the physics, and Stretch walks that list to
 * measure the links as they now stand.
 */
using System.Numerics;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>The rope world built of the engine's own objects and components.</summary>
internal sealed class RopeWorld
{
    readonly Runtime runtime = new();
    /// <summary>
    /// Hook first, cat last: 32 objects with 30 nodes, so 31 links.
    /// </summary>
    readonly List<GameObject> chain = new();
    readonly Rigidbody2D cat;

    public RopeWorld()
    {
        var hook = Hinged("hook", RopeLayout.Hook, RigidbodyType2D.Kinematic, 1f);
        chain.Add(hook);
        for (int i = 1; i <= RopeLayout.NodeCount; i++)
        {
            var node = Hinged("node" + i, RopeLayout.Node(i), RigidbodyType2D.Dynamic, RopeLayout.NodeMass);
            node.transform.SetParent(hook.transform);
            // The hinge sits on the earlier object and points at the next, so this must run before
            // the node joins the chain.
            chain[^1].GetComponent<HingeJoint2D>()!.connectedBody = node.GetComponent<Rigidbody2D>();
            chain.Add(node);
        }
        var catObject = Box("cat", RopeLayout.Cat, Vector2.One);
        cat = catObject.AddComponent<Rigidbody2D>();
        cat.mass = RopeLayout.CatMass;
        chain[^1].GetComponent<HingeJoint2D>()!.connectedBody = cat;
        chain.Add(catObject);

        foreach (var (at, size) in RopeLayout.Bricks()) Box("brick", at, size);
        foreach (var at in RopeLayout.Boxes()) Box("box", at, Vector2.One).AddComponent<Rigidbody2D>();
    }

    public void Step(int step)
    {
        // The push is added before the step it should act in; steps 0 to 99 push right, 100 to 199
        // left.
        cat.AddForce(new Vector2(RopeLayout.PushAt(step), 0f));
        runtime.Physics.Step(RopeLayout.StepSeconds);
        runtime.Physics.DeliverEvents();
    }

    /// <summary>The longest link of the rope over its rest length.</summary>
    public float Stretch()
    {
        float worst = 0f;
        for (int i = 1; i < chain.Count; i++)
        {
            var a = chain[i - 1].transform.position;
            var b = chain[i].transform.position;
            // Neighbours are laid out 2 units apart, which gives 1; a gap of 2.1 gives 1.05.
            worst = MathF.Max(worst, Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / RopeLayout.Spacing);
        }
        return worst;
    }

    static GameObject Hinged(string name, Vector2 at, RigidbodyType2D type, float mass)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.mass = mass;
        go.AddComponent<HingeJoint2D>();
        return go;
    }

    static GameObject Box(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }
}
