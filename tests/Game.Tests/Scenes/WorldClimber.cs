using Clawhook.Climbing;
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>
/// A careful player for the endless worlds: it throws each hook to the place whose rope and swing
/// keep furthest from the traps in sight, and lets go only when no trap hangs over its flight.
/// </summary>
sealed class WorldClimber : SwingClimber
{
    /// <summary>A swing this far under the middle of the view is let go whatever is above: the view never comes down again.</summary>
    const float LowSwing = 8f;
    /// <summary>World x the hook may be thrown to, across the shaft.</summary>
    static readonly float[] ThrowXs = { -6f, -4f, -2f, 0f, 2f, 4f, 6f };
    /// <summary>Degrees either side of straight down the swing is looked along, and in how many steps.</summary>
    const float SwingLook = 75f;
    const int SwingSamples = 7;
    /// <summary>A flight is clear when no trap stands within this many units across and this many above the cat.</summary>
    const float FlightHalfWidth = 3.5f;
    const float FlightHeight = 12f;
    /// <summary>A throw keeps this far from the shaft's middle unless a trap pushes it aside: the middle is where traps stand.</summary>
    const float MiddleCost = 0.05f;

    readonly List<(Vector2 min, Vector2 max)> traps = new();

    protected override void Look()
    {
        traps.Clear();
        foreach (var trap in EndlessWorld.Traps())
            foreach (var c in trap.GetComponentsInChildren<Collider2D>()) traps.Add(EndlessWorld.Bounds(c));
    }

    protected override Vector3 HookFor(Vector3 at) => SafestHook(at);

    /// <summary>A trap over the flight is waited out, unless the view has climbed so far that the swing nears its lower edge.</summary>
    protected override bool FlightClear(Vector3 at, float cameraY) => NoTrapAbove(at) || at.Y < cameraY - LowSwing;

    /// <summary>Of the places across the shaft a throw height above the cat, the one whose rope and swing keep furthest from every trap.</summary>
    Vector3 SafestHook(Vector3 at)
    {
        var best = new Vector3(at.X, at.Y + ThrowHeight, 0f);
        float bestScore = float.MinValue;
        foreach (float x in ThrowXs)
        {
            var hook = new Vector2(x, at.Y + ThrowHeight);
            float score = Clearance(hook, at.XY()) - MiddleCost * MathF.Abs(hook.X - at.X);
            if (score <= bestScore) continue;
            bestScore = score;
            best = new Vector3(hook, 0f);
        }
        return best;
    }

    /// <summary>The least distance from a trap to the rope's line and to the arc the cat swings along under the hook.</summary>
    float Clearance(Vector2 hook, Vector2 cat)
    {
        float length = Vector2.Distance(hook, cat);
        float least = float.MaxValue;
        for (int i = 0; i <= SwingSamples; i++)
        {
            float k = (float)i / SwingSamples;
            float angle = (-SwingLook + 2f * SwingLook * k) * MathF.PI / 180f;
            var onArc = hook + length * new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var onRope = Vector2.Lerp(cat, hook, k);
            foreach (var trap in traps)
                least = MathF.Min(least, MathF.Min(EndlessWorld.Distance(onArc, trap), EndlessWorld.Distance(onRope, trap)));
        }
        return least;
    }

    bool NoTrapAbove(Vector3 at)
    {
        foreach (var (min, max) in traps)
            if (max.X > at.X - FlightHalfWidth && min.X < at.X + FlightHalfWidth && max.Y > at.Y && min.Y < at.Y + FlightHeight) return false;
        return true;
    }
}
