using Clawhook.Engine;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>What the endless worlds' tests look at: wall and background columns, and the boxes colliders fill.</summary>
static class EndlessWorld
{
    /// <summary>Half the view's height, in world units.</summary>
    public const float HalfView = 20f;

    /// <summary>Whether the panels of a column at x, each as high as its box, leave no gap from the bottom of the view to its top.</summary>
    public static bool Fills(string tag, float x, float viewY)
    {
        float reached = viewY - HalfView;
        var column = GameObject.FindGameObjectsWithTag(tag)
            .Where(p => p.transform.position.X == x)
            .Select(p => (y: p.transform.position.Y, half: p.GetComponent<BoxCollider2D>()!.size.Y / 2f))
            .OrderBy(p => p.y);
        foreach (var (y, half) in column)
        {
            if (y - half > reached) break;
            reached = MathF.Max(reached, y + half);
        }
        return reached >= viewY + HalfView;
    }

    /// <summary>The world box a collider fills: a turned box by its corners, a circle by its radius (scaled by the object's largest axis).</summary>
    public static (Vector2 min, Vector2 max) Bounds(Collider2D collider)
    {
        var t = collider.transform;
        var scale = t.lossyScale;
        if (collider is CircleCollider2D circle)
        {
            var centre = t.TransformPoint(new Vector3(circle.offset, 0f)).XY();
            float r = circle.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            return (centre - new Vector2(r), centre + new Vector2(r));
        }
        var box = (BoxCollider2D)collider;
        var half = box.size / 2f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
        {
            var p = t.TransformPoint(new Vector3(box.offset + corner * half, 0f)).XY();
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Whether two boxes share more than a sliver (0.01 units) of area.</summary>
    public static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b)
    {
        const float Sliver = 0.01f;
        return a.min.X < b.max.X - Sliver && b.min.X < a.max.X - Sliver && a.min.Y < b.max.Y - Sliver && b.min.Y < a.max.Y - Sliver;
    }

    /// <summary>The boxes of the tower's wall panels now.</summary>
    public static List<(Vector2 min, Vector2 max)> Walls() =>
        GameObject.FindGameObjectsWithTag("Wall").SelectMany(w => w.GetComponents<Collider2D>()).Select(Bounds).ToList();

    /// <summary>Whether a template or a placed object holds coins: the coin spawners' rows and arcs are no traps.</summary>
    public static bool IsCoins(GameObject obj) => obj.GetComponentsInChildren<ScorePoint>().Length > 0;

    /// <summary>Everything the trap spawners have placed and not yet taken away.</summary>
    public static IEnumerable<GameObject> Traps() =>
        Behaviour.FindObjectsOfType<AccessoriesSpawn>().Where(s => !s.availableObjects.Any(IsCoins))
            .SelectMany(s => s.objects).Where(t => !t.IsMissing());

    /// <summary>Distance from a point to a box, 0 inside it.</summary>
    public static float Distance(Vector2 p, (Vector2 min, Vector2 max) box)
    {
        var nearest = Vector2.Clamp(p, box.min, box.max);
        return Vector2.Distance(p, nearest);
    }
}
