using System.Collections;

namespace Clawhook.Engine;

/// <summary>
/// A timed routine of a behaviour, as StartCoroutine hands it out. The engine reuses the record
/// behind it once the routine has ended, so the handle also carries which run it was given for:
/// a handle kept after its routine ended stays finished and stops nothing else.
/// </summary>
public readonly struct Routine
{
    readonly RoutineRecord? record;
    readonly int run;

    internal Routine(RoutineRecord record)
    {
        this.record = record;
        run = record.run;
    }

    /// <summary>The record while it still runs this routine.</summary>
    internal RoutineRecord? Record => record is not null && record.run == run ? record : null;

    public bool isFinished => Record is not { finished: false };
}

/// <summary>The state of one running routine: its owner, the stack of nested enumerators and what it waits for.</summary>
internal sealed class RoutineRecord
{
    internal Behaviour owner = null!;
    internal readonly Stack<IEnumerator> frames = new();
    internal object? waitingOn;
    internal float resumeAt;
    internal int lastStepFrame;
    internal bool finished;

    /// <summary>Counts the routines this record has run; a handle of an earlier run no longer matches.</summary>
    internal int run;

    internal void Begin(Behaviour by, IEnumerator body)
    {
        owner = by;
        frames.Push(body);
        lastStepFrame = -1;
        finished = false;
    }

    /// <summary>Ended and forgotten: it holds nothing of the routine, ready for the next.</summary>
    internal void Recycle()
    {
        run++;
        owner = null!;
        frames.Clear();
        waitingOn = null;
    }
}

/// <summary>Wait this many seconds of game time (it stops while the time scale is 0).</summary>
public sealed class WaitForSeconds
{
    public float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Wait this many seconds of real time.</summary>
public sealed class WaitForSecondsRealtime
{
    public float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Wait until the condition holds; checked once a frame.</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

/// <summary>Wait while the condition holds; checked once a frame.</summary>
public sealed class WaitWhile
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}
