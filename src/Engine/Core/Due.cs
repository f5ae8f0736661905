namespace Clawhook.Engine;

/// <summary>
/// "Then, so many seconds of game time later", without a routine: a behaviour keeps the due times
/// in a list of its own and asks in its LateUpdate which have come, where a routine would be a new
/// iterator per start. A due time comes in the first frame whose game time reaches it, the frame in
/// which a routine waiting as long would resume; LateUpdate runs after the routines of that frame
/// and before anything the game reads, so the step lands as the routine's would. Several pending
/// come in the order they were set. The list is copied and pooled with its behaviour; give it room
/// for the usual few (<c>new(4)</c>) and empty it in OnDisable, where a routine would be stopped.
/// </summary>
public static class Due
{
    /// <summary>A due time this many seconds (more than 0) from now.</summary>
    public static void After(List<float> due, float seconds) => due.Add(Time.time + seconds);

    /// <summary>Whether the earliest due time has come; it is taken off the list when it has.</summary>
    public static bool Came(List<float> due)
    {
        if (due.Count == 0 || Time.time < due[0]) return false;
        due.RemoveAt(0);
        return true;
    }
}
