using System.Globalization;
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>
/// A careful player for the endless worlds: it throws the hook a little above the cat, to the place
/// whose rope and swing keep furthest from the traps in sight, pumps the swing with the keys, lets
/// go while the cat rises steeply unless a trap hangs over its flight, and throws again near the top
/// of the flight. A dead cat is restarted from the dead panel. Every event it plays goes through a
/// scripted input of that frame alone and is written down, so the climb can be replayed from a file.
/// </summary>
sealed class WorldClimber : IInputSource
{
    /// <summary>Units above the cat the hook is thrown: a short rope swings the cat up to the horizontal within the shaft.</summary>
    const float ThrowHeight = 6f;
    /// <summary>The shaft's inside, in world x, kept clear of the walls' faces.</summary>
    const float ShaftHalfWidth = 7.5f;
    /// <summary>Taps count between this far above the bottom of the view and this far below its top.</summary>
    const float TapBandBottom = 6f;
    const float TapBandTop = 1f;
    /// <summary>Upward speed, units per second, below which a free cat is near the top of its flight.</summary>
    const float ApexSpeed = 2f;
    /// <summary>A swinging cat is let go once it rises at least this fast and at least this many times faster than it moves across.</summary>
    const float ReleaseSpeed = 10f;
    const float Steepness = 2f;
    /// <summary>A rope held this many frames without a good release is let go anyway.</summary>
    const int LongestHang = 240;
    /// <summary>Frames the dead panel is left to slide in before its restart button is clicked.</summary>
    const int RestartDelay = 60;
    const string RestartButton = "/PlayUI/DeadPanel/RestartButton";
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

    readonly List<string> written = new();
    readonly List<string> today = new();
    Vector3? pointerUpAt;
    KeyCode? heldKey;
    int hangFrames;
    int deadSince = -1;
    float bandBottom, bandTop;
    readonly List<(Vector2 min, Vector2 max)> traps = new();

    public int Deaths { get; private set; }
    /// <summary>The highest floor any run of the climb counted.</summary>
    public int BestFloor { get; private set; }
    /// <summary>Floors counted over all runs: what the climber passed, deaths and restarts included.</summary>
    public int FloorsClimbed { get; private set; }
    int lastFloor;

    /// <summary>The events played so far as a scripted input file.</summary>
    public string Script() => "[" + string.Join(",\n ", written) + "]\n";

    public void Sample(InputState state, Runtime runtime)
    {
        today.Clear();
        Decide(runtime.Clock.frameCount);
        if (today.Count == 0) return;
        written.AddRange(today);
        new ScriptedInput("[" + string.Join(",", today) + "]", "climber", ToScreen).Sample(state, runtime);
    }

    static Vector2 ToScreen(Vector3 world)
    {
        var p = Camera.main?.WorldToScreenPoint(world) ?? world;
        return new Vector2(p.X, p.Y);
    }

    void Decide(int frame)
    {
        if (pointerUpAt is { } up)
        {
            Pointer(frame, "up", up);
            pointerUpAt = null;
        }
        CountFloors();
        if (CatDead.IsDead)
        {
            WaitAndRestart(frame);
            return;
        }
        deadSince = -1;
        var cat = GameObject.FindWithTag("Player");
        var camera = Camera.main;
        var body = cat?.GetComponent<Rigidbody2D>();
        var thrower = cat?.GetComponent<throwhook>();
        if (cat is null || camera is null || body is null || thrower is null) return;
        float cameraY = camera.transform.position.Y;
        bandBottom = cameraY - camera.orthographicSize + TapBandBottom;
        bandTop = cameraY + camera.orthographicSize - TapBandTop;
        var at = cat.transform.position;
        var velocity = body.velocity;
        traps.Clear();
        foreach (var trap in EndlessWorld.Traps())
            foreach (var c in trap.GetComponentsInChildren<Collider2D>()) traps.Add(EndlessWorld.Bounds(c));
        if (thrower.ropeActive) Swing(frame, at, velocity, cameraY);
        else if (velocity.Y < ApexSpeed) Throw(frame, at);
        else Hold(frame, null);
    }

    /// <summary>A restart counts from floor 0 again; every floor passed counts once.</summary>
    void CountFloors()
    {
        if (Score.Floor > lastFloor) FloorsClimbed += Score.Floor - lastFloor;
        lastFloor = Score.Floor;
        BestFloor = Math.Max(BestFloor, Score.Floor);
    }

    void Swing(int frame, Vector3 at, Vector2 velocity, float cameraY)
    {
        hangFrames++;
        var hook = GameObject.FindWithTag("Hook");
        bool hanging = hook is not null && hook.GetComponent<RopeScript>() is { } rope
            && hook.transform.position.X == rope.destiny.X && hook.transform.position.Y == rope.destiny.Y;
        // A trap over the flight is waited out, unless the view has climbed so far that the swing nears its lower edge.
        bool clear = FlightClear(at) || at.Y < cameraY - LowSwing;
        bool rising = hanging && velocity.Y > ReleaseSpeed && velocity.Y > Steepness * MathF.Abs(velocity.X);
        if ((rising && clear) || (hangFrames > LongestHang && (clear || hangFrames > 2 * LongestHang)))
        {
            Hold(frame, null);
            Tap(frame, at + new Vector3(0f, ThrowHeight * 0.5f, 0f));
            return;
        }
        // Push the way the cat already moves: the swing grows.
        Hold(frame, hanging ? (velocity.X >= 0f ? KeyCode.D : KeyCode.A) : null);
    }

    void Throw(int frame, Vector3 at)
    {
        Hold(frame, null);
        Tap(frame, SafestHook(at));
        hangFrames = 0;
    }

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

    bool FlightClear(Vector3 at)
    {
        foreach (var (min, max) in traps)
            if (max.X > at.X - FlightHalfWidth && min.X < at.X + FlightHalfWidth && max.Y > at.Y && min.Y < at.Y + FlightHeight) return false;
        return true;
    }

    void WaitAndRestart(int frame)
    {
        Hold(frame, null);
        if (deadSince < 0)
        {
            deadSince = frame;
            Deaths++;
        }
        if (frame - deadSince != RestartDelay) return;
        today.Add(Invariant($"{{\"frame\": {frame}, \"click\": \"{RestartButton}\"}}"));
        lastFloor = 0;
    }

    /// <summary>A tap in the play area: throws the hook when none is out, lets go when one is.</summary>
    void Tap(int frame, Vector3 wanted)
    {
        var world = new Vector3(Math.Clamp(wanted.X, -ShaftHalfWidth, ShaftHalfWidth), Math.Clamp(wanted.Y, bandBottom, bandTop), 0f);
        Pointer(frame, "down", world);
        pointerUpAt = world;
    }

    void Pointer(int frame, string action, Vector3 world) =>
        today.Add(Invariant($"{{\"frame\": {frame}, \"pointer\": \"{action}\", \"world\": [{Round(world.X)}, {Round(world.Y)}]}}"));

    void Hold(int frame, KeyCode? key)
    {
        if (key == heldKey) return;
        if (heldKey is { } old) today.Add(Invariant($"{{\"frame\": {frame}, \"key\": \"{old}\", \"down\": false}}"));
        if (key is { } now) today.Add(Invariant($"{{\"frame\": {frame}, \"key\": \"{now}\", \"down\": true}}"));
        heldKey = key;
    }

    static string Round(float v) => MathF.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);

    static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
