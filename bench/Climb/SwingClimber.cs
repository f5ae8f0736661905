using System.Globalization;
using System.Numerics;
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Climbing;

/// <summary>
/// A scripted player for the endless worlds, shared by the benchmark's climb and the tests' careful
/// climber: it throws the hook a little above the cat, pumps the swing with the keys, lets go while
/// the cat rises steeply and throws again near the top of the flight. A dead cat is restarted from
/// the dead panel. Every event it plays goes through a scripted input of that frame alone and is
/// written down, so the climb can be replayed from a file. A climber chooses where each hook goes and
/// whether a flight is clear; this one throws straight up and always finds it clear.
/// </summary>
internal class SwingClimber : IInputSource
{
    /// <summary>Units above the cat the hook is thrown: a short rope swings the cat up to the horizontal within the shaft.</summary>
    protected const float ThrowHeight = 6f;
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

    readonly List<string> written = new();
    readonly List<string> today = new();
    Vector3? pointerUpAt;
    KeyCode? heldKey;
    int hangFrames;
    int deadSince = -1;
    int lastFloor;
    float bandBottom, bandTop;

    public int Throws { get; private set; }
    public int Deaths { get; private set; }
    public int Restarts { get; private set; }
    /// <summary>The highest floor any run of the climb counted.</summary>
    public int BestFloor { get; private set; }
    /// <summary>Floors counted over all runs: what the climber passed, deaths and restarts included.</summary>
    public int FloorsClimbed { get; private set; }

    /// <summary>The events played so far, one a line, as a scripted input file.</summary>
    public string Script() => "[" + string.Join(",\n ", written) + "]\n";

    public void Sample(InputState state, Runtime runtime)
    {
        today.Clear();
        Decide(runtime.Clock.frameCount);
        if (today.Count == 0) return;
        written.AddRange(today);
        // Each frame's events alone, every pointer event with its place: played from one file they do the same.
        new ScriptedInput("[" + string.Join(",", today) + "]", "climber", ToScreen).Sample(state, runtime);
    }

    /// <summary>Looks at the world around the cat before the frame's choice.</summary>
    protected virtual void Look() { }

    /// <summary>Where to throw the next hook from the cat at this place.</summary>
    protected virtual Vector3 HookFor(Vector3 at) => at + new Vector3(0f, ThrowHeight, 0f);

    /// <summary>Whether the cat may be let go on its way up from here.</summary>
    protected virtual bool FlightClear(Vector3 at, float cameraY) => true;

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
        Look();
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
        bool clear = FlightClear(at, cameraY);
        bool rising = hanging && velocity.Y > ReleaseSpeed && velocity.Y > Steepness * MathF.Abs(velocity.X);
        // A flight that is not clear is waited out, but not for ever.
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
        Tap(frame, HookFor(at));
        Throws++;
        hangFrames = 0;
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
        Restarts++;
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
