namespace Clawhook.Engine;

/// <summary>A critically damped spring towards a target, stable for any step length.</summary>
internal static class Spring
{
    const float ShortestTime = 0.0001f;

    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> so that it would settle in about
    /// <paramref name="smoothTime"/> seconds, carrying <paramref name="speed"/> (units per second) between calls;
    /// it never passes the target.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float seconds)
    {
        smoothTime = MathF.Max(ShortestTime, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * seconds;
        // A cheap fit of exp(-x) that stays accurate over the range a frame gives.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float pull = (speed + omega * change) * seconds;
        speed = (speed - omega * pull) * decay;
        float next = target + (change + pull) * decay;
        if ((target - current > 0f) == (next > target))
        {
            next = target;
            speed = 0f;
        }
        return next;
    }
}
