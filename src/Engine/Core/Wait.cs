namespace Clawhook.Engine;

/// <summary>
/// Shared waits, one per length. A routine reads a wait's seconds at the moment it yields it, so
/// one object serves every routine that waits as long: <c>yield return Wait.Seconds(0.5f)</c>
/// makes no garbage where <c>new WaitForSeconds(0.5f)</c> makes one object per wait. A shared
/// wait must not have its seconds changed.
/// </summary>
public static class Wait
{
    static readonly Dictionary<float, WaitForSeconds> gameTime = new();
    static readonly Dictionary<float, WaitForSecondsRealtime> realTime = new();

    /// <summary>A wait of this many seconds of game time.</summary>
    public static WaitForSeconds Seconds(float seconds)
    {
        lock (gameTime)
        {
            if (!gameTime.TryGetValue(seconds, out var wait)) gameTime[seconds] = wait = new WaitForSeconds(seconds);
            return wait;
        }
    }

    /// <summary>A wait of this many seconds of real time.</summary>
    public static WaitForSecondsRealtime SecondsRealtime(float seconds)
    {
        lock (realTime)
        {
            if (!realTime.TryGetValue(seconds, out var wait)) realTime[seconds] = wait = new WaitForSecondsRealtime(seconds);
            return wait;
        }
    }
}
