namespace Clawhook.Engine;

/// <summary>The game clock. Every value is read from the running engine; tests drive it frame by frame.</summary>
public static class Time
{
    /// <summary>The longest frame the game accepts, in seconds: a stall never turns into a leap.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    static Clock clock => Runtime.Current.Clock;

    /// <summary>Seconds of game time in this frame (the fixed step inside FixedUpdate and physics events).</summary>
    public static float deltaTime => clock.inFixedStep ? clock.fixedDeltaTime : clock.deltaTime;
    public static float unscaledDeltaTime => clock.unscaledDeltaTime;
    public static float time => clock.time;
    public static float unscaledTime => clock.unscaledTime;
    public static float fixedDeltaTime { get => clock.fixedDeltaTime; set => clock.fixedDeltaTime = value; }
    public static float timeScale { get => clock.timeScale; set => clock.timeScale = MathF.Max(0f, value); }
    public static int frameCount => clock.frameCount;
}

/// <summary>The state behind <see cref="Time"/>, one per engine.</summary>
public sealed class Clock
{
    public float deltaTime;
    public float unscaledDeltaTime;
    public float time;
    public float unscaledTime;
    public float fixedDeltaTime = 0.02f;
    public float timeScale = 1f;
    public int frameCount;
    internal float accumulator;
    internal bool inFixedStep;

    /// <summary>Starts a frame of the given real duration.</summary>
    internal void Advance(float realSeconds)
    {
        unscaledDeltaTime = MathF.Min(MathF.Max(realSeconds, 0f), Time.MaximumDeltaTime);
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
        accumulator = MathF.Min(accumulator + deltaTime, Time.MaximumDeltaTime);
    }
}
