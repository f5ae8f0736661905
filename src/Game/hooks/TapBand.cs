namespace Clawhook.Game;

/// <summary>
/// Where a tap may throw a hook, jump or open portals: strictly between the lower on-screen marker
/// ("ButtonBox") + 3 and the upper one ("ButtonBox2") − 1, and for some cats only over the tower's
/// floor (−9 &lt; x &lt; 9); never while the cat is dead or frozen or the game is paused.
/// </summary>
public static class TapBand
{
    /// <summary>World units kept clear above the lower marker, where the on-screen buttons are.</summary>
    const float OverButtons = 3f;

    /// <summary>World units kept clear under the upper marker.</summary>
    const float UnderTop = 1f;

    /// <summary>Half the tower's inner width, in world units: taps on the walls are refused.</summary>
    const float Reach = 9f;

    /// <summary>Whether the cat may act on a tap at all.</summary>
    public static bool Open(bool dead, bool frozen) => !dead && !frozen && !Pause.Paused;

    /// <summary>Whether a world height lies inside the band; without both markers nothing does.</summary>
    public static bool Holds(GameObject? low, GameObject? high, float y) =>
        !low.IsMissing() && !high.IsMissing() &&
        y > low!.transform.position.Y + OverButtons && y < high!.transform.position.Y - UnderTop;

    public static bool InReach(float x) => -Reach < x && x < Reach;

    /// <summary>
    /// The first of this frame's taps inside the band (and in reach, when asked), in the world. A
    /// finger steering on the move strip does not hide a tap of another finger.
    /// </summary>
    public static bool FirstTap(GameObject? low, GameObject? high, bool inReachOnly, out Vector2 point)
    {
        point = default;
        var camera = Camera.main;
        if (camera is null) return false;
        var taps = Input.taps;
        for (int i = 0; i < taps.Count; i++)
        {
            var p = camera.ScreenToWorldPoint(new Vector3(taps[i], 0f));
            if (!Holds(low, high, p.Y) || (inReachOnly && !InReach(p.X))) continue;
            point = new Vector2(p.X, p.Y);
            return true;
        }
        return false;
    }
}
