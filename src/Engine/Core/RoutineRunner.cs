/*
 * Runs behaviours' enumerators as timed routines. Start steps a new one at once up to its first
 * wait, and ResumeAll later steps those whose wait is over. Stopping, failing or running out only
 * sets the record's finished flag; the record stays in the running list until the end of
 * ResumeAll, when RecycleFinished moves it to the spare stack for Start to use again.
 */
using System.Collections;

namespace Clawhook.Engine;

/// <summary>
/// Steps the routines of all behaviours. A routine yields null (one frame), a wait object,
/// another enumerator (runs nested) or another <see cref="Routine"/> (waits for its end).
/// Records of ended routines are kept for the next start, so starting one makes no garbage here.
/// </summary>
public sealed class RoutineRunner
{
    readonly List<RoutineRecord> running = new();
    readonly Stack<RoutineRecord> spare = new();
    readonly Clock clock;

    internal RoutineRunner(Clock clock) => this.clock = clock;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var record = spare.Count > 0 ? spare.Pop() : new RoutineRecord();
        record.Begin(owner, body);
        running.Add(record);
        var routine = new Routine(record);
        // The body runs before the caller gets its handle, so a routine that never waits is
        // already finished on return.
        Step(record);
        return routine;
    }

    internal static void Stop(Routine? routine)
    {
        // Only marks the record, so a routine may stop itself or others while ResumeAll walks the
        // list. A handle of an earlier run yields no record and does nothing.
        if (routine?.Record is { } record) record.finished = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.owner == owner) r.finished = true;
    }

    /// <summary>Resumes every routine whose wait is over; each steps at most once per frame.</summary>
    internal void ResumeAll()
    {
        // Routines started during the walk are appended past this count; Start has already stepped
        // them.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.finished || r.lastStepFrame == clock.frameCount) continue;
            // An inactive owner ends its routines rather than pausing them; reactivating it
            // resumes nothing.
            if (r.owner.destroyed || !r.owner.gameObject.activeInHierarchy) { r.finished = true; continue; }
            if (IsReady(r)) Step(r);
        }
        RecycleFinished();
    }

    void RecycleFinished()
    {
        // Closes the gaps in place, so surviving routines keep their order of stepping.
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.finished) { running[kept++] = r; continue; }
            r.Recycle();
            spare.Push(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    bool IsReady(RoutineRecord r) => r.waitingOn switch
    {
        null => true,
        WaitForSeconds => clock.time >= r.resumeAt,
        WaitForSecondsRealtime => clock.unscaledTime >= r.resumeAt,
        WaitUntil until => until.condition(),
        WaitWhile whileHolds => !whileHolds.condition(),
        Routine other => other.isFinished,
        _ => true,
    };

    void Step(RoutineRecord r)
    {
        r.lastStepFrame = clock.frameCount;
        while (r.frames.Count > 0)
        {
            var top = r.frames.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception ends this routine alone; the walk goes on to the others.
                Log.Error($"{r.owner.GetType().Name}: {e}");
                r.finished = true;
                return;
            }
            if (!more) { r.frames.Pop(); continue; }
            var yielded = top.Current;
            // A nested enumerator starts in the same step, and when it ends its parent continues
            // at once, without losing a frame.
            if (yielded is IEnumerator nested) { r.frames.Push(nested); continue; }
            Wait(r, yielded);
            return;
        }
        r.finished = true;
    }

    void Wait(RoutineRecord r, object? yielded)
    {
        r.waitingOn = yielded;
        // The deadline is fixed at the yield: 0.5 seconds yielded at time 2 resumes at the first
        // check from 2.5 on.
        if (yielded is WaitForSeconds seconds) r.resumeAt = clock.time + seconds.seconds;
        else if (yielded is WaitForSecondsRealtime real) r.resumeAt = clock.unscaledTime + real.seconds;
    }

    internal void Clear() => running.Clear();
}
