namespace Clawhook.Tests;

/// <summary>
/// Bytes a measured window allocates on the test's thread, judged over up to three windows: the
/// least is returned, and the first window that allocates nothing ends the measuring.
/// A fault that allocates per frame or per call allocates in every window, so the least of three
/// still shows it. The runtime's own one-off work lands in one window only: a method recompiled at
/// its next tier, on a loaded machine whenever the background compiler gets to it, may run an
/// initialiser that allocates once. Counting a single window would fail on that now and then.
/// Since the measuring stops at a window that allocated nothing, a passing test's last window (and
/// last fixture) is the one judged: whatever the test reads from its fixture afterwards is that
/// window's doing.
/// </summary>
public static class Garbage
{
    /// <summary>Windows tried at most: a one-off of the runtime seldom lands in two, never in every one.</summary>
    const int Tries = 3;

    /// <summary>
    /// Steady work that can simply be repeated: the same window run again on the same fixture.
    /// Bookkeeping that does not allocate (counts noted at the window's start) may go inside it.
    /// </summary>
    public static long Least(Action window) => LeastOfTries(() => Bytes(window));

    /// <summary>
    /// Work that only a fresh fixture shows (the first contacts of a loaded world, the first lookups
    /// after building): each try builds its fixture, outside the measured window, and returns the
    /// window, which then runs for the first time on it.
    /// </summary>
    public static long LeastOfFresh(Func<Action> setUp) => LeastOfTries(() =>
    {
        var window = setUp();
        return Bytes(window);
    });

    /// <summary>For a try that weighs itself (a fresh engine whose input source counts only its own sampling).</summary>
    public static long LeastOfTries(Func<long> weighATry)
    {
        long least = long.MaxValue;
        for (int i = 0; i < Tries && least != 0; i++) least = Math.Min(least, weighATry());
        return least;
    }

    static long Bytes(Action window)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
