namespace Clawhook.Engine;

/// <summary>How a headless playback went: the frames it ran and, when verified, where it left the recording.</summary>
public sealed record ReplayOutcome(int framesPlayed, int? firstDifferingFrame, string? difference);

/// <summary>
/// Plays a replay with no window: each frame at its recorded frame time, until the last or until the
/// game quits. Verifying compares the state after each frame with the recorded check, and the final
/// state with the recorded end; the first frame that differs is the one the run went another way in.
/// The engine must be started as the replay's header says (seed, store, scene) before this runs.
/// </summary>
public static class ReplayPlayback
{
    /// <param name="afterFrame">Called after each frame that matched, for a caller that watches the run as it goes.</param>
    public static ReplayOutcome Play(Runtime runtime, ReplayFile replay, VersionedStore store, bool verify, Action? afterFrame = null)
    {
        runtime.InputSource = new ReplayInput(replay);
        int played = 0;
        for (; played < replay.frames.Length && !runtime.Host.quitRequested; played++)
        {
            var frame = replay.frames[played];
            runtime.Tick(frame.dt);
            if (verify && FrameCheck.Of(runtime, store) != frame.check)
                return new ReplayOutcome(played + 1, played + 1,
                    $"frame {played + 1} of {replay.frames.Length} is the first that differs from the recording: after it {State(runtime, store)}");
            afterFrame?.Invoke();
        }
        if (!verify) return new ReplayOutcome(played, null, null);
        var difference = ReplayEnd.Of(runtime, played).DifferenceFrom(replay.end);
        return new ReplayOutcome(played, difference is null ? null : played, difference is null ? null : $"the final state differs: {difference}");
    }

    static string State(Runtime runtime, VersionedStore store) =>
        $"the scene is {runtime.Scenes.Active.name}, the cat is {ReplayEnd.Where(FrameCheck.CatPosition(runtime))}, the store's version is {store.version:x8}";
}
