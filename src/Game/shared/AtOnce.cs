namespace Clawhook.Game;

/// <summary>How many copies of a passing effect thrown at most every so many seconds can live at once, which is how many its pool needs.</summary>
public static class AtOnce
{
    /// <summary>The effect's lifetime over the gap, and one more for the frame in which the oldest goes as the newest comes.</summary>
    public static int Effects(GameObject template, float gapSeconds)
    {
        float lifetime = template.GetComponent<TimedDestroy>()?.lifetime ?? 0f;
        return (int)MathF.Ceiling(lifetime / gapSeconds) + 1;
    }
}
