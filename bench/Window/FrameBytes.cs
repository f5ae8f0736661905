namespace Clawhook.Bench;

/// <summary>
/// Bytes the window's thread allocates from one drawn frame to the next: the whole frame, the
/// window's own chores, the engine's update and the drawing. Frames of the warm-up are left out
/// (first calls fill caches and the compiler's stubs), and so are the frame of a scene switch and
/// the one after it, as in the scene benchmark: a switch may allocate, play may not.
/// </summary>
internal sealed class FrameBytes(int warmupFrames)
{
    long last = -1;
    int lastSwitches;
    bool afterSwitch;
    int seen;

    public long Bytes { get; private set; }
    public int Frames { get; private set; }

    /// <summary>Called after each drawn frame, with the scene switches so far.</summary>
    public void Drawn(int switches)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        bool switched = switches != lastSwitches;
        if (last >= 0 && seen > warmupFrames && !switched && !afterSwitch)
        {
            Bytes += now - last;
            Frames++;
        }
        (last, lastSwitches, afterSwitch) = (now, switches, switched);
        seen++;
    }

    public string PerFrame => Figures.Decimal(Bytes / (double)Math.Max(1, Frames));
}
