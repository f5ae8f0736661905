/*
 * Checks that a recorded run plays back identically, and that replays which are damaged, changed
 * or made elsewhere are refused or reported. RecordRun ticks a fixture whose input passes from
 * ScriptedInput through WindowLike to ReplayRecorder, which writes to a memory stream; the tests
 * read those bytes back and play them into a second fixture. Walker turns input and frame time
 * into position, store writes and a text per frame, so a deviation in any of them shows. The last
 * tests measure that recording allocates nothing.
 */
using System.Globalization;
using System.Text;
using Clawhook.Engine;
using Clawhook.Tests;
using GameInput = Clawhook.Engine.Input;

namespace Clawhook.Engine.Tests.Input;

/// <summary>
/// Replays in a fixture: a cat that walks on the horizontal axis, jumps to every tap and writes the
/// store on a click, driven by a script through a window-like source that also loses focus and
/// resizes. Recorded at uneven frame times, played back into a fresh engine.
/// </summary>
public class ReplayTests
{
    /// <summary>
    /// Must reach past the script's last event at frame 35 and the resize at 25, or playback would
    /// not cover them.
    /// </summary>
    const int Frames = 40;
    /// <summary>
    /// Has to match the frame in Script where D first goes down; the verification test expects the
    /// runs to part there.
    /// </summary>
    const int FirstFrameWithD = 6;

    /// <summary>
    /// Covers a drag, a press and release within one frame, two overlapping fingers, a click, and a
    /// key pressed twice in frame 35. No event falls on frames 15 to 17, when WindowLike does not
    /// sample the script.
    /// </summary>
    const string Script = """
        [{"frame": 3, "pointer": "down", "screen": [10, 20]},
         {"frame": 4, "pointer": "move", "screen": [30, 45]},
         {"frame": 5, "pointer": "up"},
         {"frame": 6, "key": "D", "down": true},
         {"frame": 8, "pointer": "down", "screen": [50, 60]},
         {"frame": 8, "pointer": "up"},
         {"frame": 9, "touch": 1, "phase": "began", "screen": [100, 50]},
         {"frame": 9, "touch": 1, "phase": "moved", "screen": [104, 58]},
         {"frame": 10, "touch": 2, "phase": "began", "screen": [400, 50]},
         {"frame": 11, "touch": 1, "phase": "ended"},
         {"frame": 12, "key": "Space", "down": true},
         {"frame": 12, "key": "Space", "down": false},
         {"frame": 13, "click": "/Canvas/PauseButton"},
         {"frame": 20, "key": "D", "down": false},
         {"frame": 21, "key": "LeftArrow", "down": true},
         {"frame": 30, "touch": 2, "phase": "canceled"},
         {"frame": 35, "key": "Space", "down": true},
         {"frame": 35, "key": "Space", "down": false},
         {"frame": 35, "key": "Space", "down": true}]
        """;

    /// <summary>Walks, jumps to taps, counts clicks into the store, and notes what it saw each frame.</summary>
    sealed class Walker : Behaviour
    {
        public float speed = 3f;
        public readonly Dictionary<int, string> seen = new();

        public override void Update()
        {
            // Movement is scaled by the frame time, so a played-back frame with another length
            // would leave the cat elsewhere.
            transform.position += new Vector3(GameInput.GetAxis("Horizontal") * speed * Time.deltaTime, 0f, 0f);
            // The tap alone sets the height: one at y 60 puts the cat at 0.6, and X is kept.
            foreach (var tap in GameInput.taps) transform.position = new Vector3(transform.position.X, tap.Y / 100f, 0f);
            var state = Runtime.Current.Input;
            if (state.Clicks.Count > 0) ProgressStore.SetInt("clicks", ProgressStore.GetInt("clicks") + 1);
            var touches = GameInput.touches.Select(static t => $"{t.fingerId}:{t.phase}@{Xy(t.position)}~{Xy(t.deltaPosition)}");
            // Each key adds "+" when it goes down, its name while held and "-" when it goes up, so
            // one pressed and released within a frame gives just "+-".
            var keys = Enum.GetValues<KeyCode>().Select(static k => $"{(GameInput.GetKeyDown(k) ? "+" : "")}{(GameInput.GetKey(k) ? k : "")}{(GameInput.GetKeyUp(k) ? "-" : "")}");
            // The parts are joined with " | " because a test splits on it to read the last one.
            // The frame time is written with R, which round-trips a float, so even its smallest
            // change makes the texts differ.
            seen[Time.frameCount] = string.Join(" | ",
                $"{GameInput.GetMouseButtonDown(0)} {GameInput.GetMouseButton(0)} {GameInput.GetMouseButtonUp(0)} @{Xy(state.pointer)}",
                string.Join(" ", touches), string.Concat(keys), string.Join(" ", state.Clicks),
                $"{Application.isFocused} {Screen.width}x{Screen.height} dt {Time.unscaledDeltaTime:R}");
        }

        static string Xy(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X},{v.Y}");
    }

    /// <summary>A script played as the window would: focus goes at frame 15 and comes back at 18; the view is resized at 25.</summary>
    sealed class WindowLike(IInputSource script) : IInputSource
    {
        public void Sample(InputState state, Runtime runtime)
        {
            int frame = runtime.Clock.frameCount;
            runtime.Host.focused = frame is < 15 or >= 18;
            (state.screenWidth, state.screenHeight) = frame < 25 ? (540, 960) : (600, 1066);
            // While unfocused, on frames 15 to 17, held input is let go and the script is skipped,
            // so the recording also holds releases that no script event caused.
            if (!runtime.Host.focused) state.ReleaseAll();
            else script.Sample(state, runtime);
        }
    }

    /// <summary>
    /// Runs through five lengths, from 1/60 s up to 12 ms more: frame 4 takes about 28.7 ms and
    /// frame 5 is back at 16.7. Playing back at a fixed rate would therefore be noticed.
    /// </summary>
    static float FrameTime(int frame) => 1f / 60f + frame % 5 * 0.003f;

    /// <summary>
    /// Recording and playback both start from this state. The coins are stored before a caller can
    /// take a snapshot for the header, and a different speed gives a run that must deviate.
    /// </summary>
    static (Runtime runtime, Walker cat, VersionedStore store) Fixture(float speed = 3f)
    {
        var store = new VersionedStore(new MemoryStore());
        store.SetInt("coins", 12);
        var runtime = new Runtime { Store = store };
        var cat = new GameObject("Cat") { tag = "Player" }.AddComponent<Walker>();
        cat.speed = speed;
        return (runtime, cat, store);
    }

    static (byte[] replay, Walker cat) RecordRun()
    {
        var (runtime, cat, store) = Fixture();
        var output = new MemoryStream();
        // The header's snapshot is taken here, before the first tick, so it holds the coins but
        // not the click that is counted later.
        var recorder = new ReplayRecorder(new ReplayWriter(output, Header(store, "1.0")), store)
        {
            inner = new WindowLike(new ScriptedInput(Script, "script.json")),
        };
        runtime.InputSource = recorder;
        for (int frame = 1; frame <= Frames; frame++) runtime.Tick(FrameTime(frame));
        // Finish comes after the last tick and before the bytes are taken, so that the end state
        // the tests compare is that of frame 40.
        recorder.Finish(runtime);
        return (output.ToArray(), cat);
    }

    static ReplayHeader Header(VersionedStore store, string version) => new()
    {
        version = version, seed = 7, platform = RuntimePlatform.Android, language = "en", scene = "",
        store = store.Snapshot(),
    };

    [Fact]
    public void APlayedBackReplayGivesEveryFrameTheInputAndFrameTimeItWasRecordedWithAndEndsTheSame()
    {
        var (bytes, recorded) = RecordRun();
        var replay = ReplayFile.Read(bytes);
        var (runtime, played, store) = Fixture();

        // Playback gets a fresh runtime and store; only the replay links it to the recorded run.
        var outcome = ReplayPlayback.Play(runtime, replay, store, verify: true);

        Assert.Equal((Frames, (int?)null, (string?)null), (outcome.framesPlayed, outcome.firstDifferingFrame, outcome.difference));
        for (int frame = 1; frame <= Frames; frame++) Assert.Equal(recorded.seen[frame], played.seen[frame]);
        // The fixture does what it should: the script reached the cat, the click the store, the focus and the size the game.
        Assert.StartsWith("True True False @10,20 | 0:Began@10,20~0,0", recorded.seen[3], StringComparison.Ordinal);
        Assert.Equal(1, store.GetInt("clicks"));
        Assert.StartsWith("False 540x960", recorded.seen[16].Split(" | ")[^1], StringComparison.Ordinal);
        Assert.StartsWith("True 600x1066", recorded.seen[26].Split(" | ")[^1], StringComparison.Ordinal);
        // Single also shows that "clicks", written during the run, did not get into the header.
        Assert.Equal(new KeyValuePair<string, object>("coins", 12), replay.header.store.Single());
        Assert.Equal(FrameCheck.CatPosition(runtime), replay.end.cat);
    }

    [Fact]
    public void VerifyingNamesTheFirstFrameThatWentAnotherWay()
    {
        var (bytes, _) = RecordRun();
        // With D held in frame 6, which lasts about 19.7 ms, the cat moves about 0.069 instead of
        // 0.059.
        var (runtime, _, store) = Fixture(speed: 3.5f);

        var outcome = ReplayPlayback.Play(runtime, ReplayFile.Read(bytes), store, verify: true);

        // The cat walks faster from the first frame D is held: the run leaves the recording there.
        Assert.Equal(FirstFrameWithD, outcome.firstDifferingFrame);
        Assert.StartsWith($"frame {FirstFrameWithD} of {Frames} is the first that differs", outcome.difference, StringComparison.Ordinal);
    }

    [Fact]
    public void AChangedStoreAtTheEndIsADifferenceThoughEveryFrameMatched()
    {
        var (bytes, _) = RecordRun();
        var (runtime, _, store) = Fixture();
        var replay = ReplayFile.Read(bytes);
        // Only the end is replaced, so the frames still match. The run ends with 12 coins and one
        // click, the altered end has 13 coins and no clicks, and the expected message names the
        // coins alone.
        var changed = new ReplayFile { header = replay.header, frames = replay.frames, events = replay.events, end = replay.end with { store = [new("coins", 13)] },
            scenes = replay.scenes, content = replay.content };

        var outcome = ReplayPlayback.Play(runtime, changed, store, verify: true);

        Assert.Equal("the final state differs: the store's \"coins\" is 12, the recording's 13", outcome.difference);
    }

    [Fact]
    public void EveryByteOfAReplayIsCoveredByItsSeal()
    {
        var (bytes, _) = RecordRun();
        for (int i = 0; i < bytes.Length; i++)
        {
            var damaged = (byte[])bytes.Clone();
            // Flips the lowest bit of one byte in a new clone each time, so the damage never adds
            // up and each position is tested by itself.
            damaged[i] ^= 0x01;
            var refused = Assert.Throws<ReplayException>(() => ReplayFile.Read(damaged));
            Assert.DoesNotContain('\n', refused.Message);
        }
        // A shortened replay counts as damaged, while data that is no replay at all gets a message
        // of its own.
        Assert.StartsWith("the replay is damaged", Assert.Throws<ReplayException>(() => ReplayFile.Read(bytes[..^40])).Message, StringComparison.Ordinal);
        Assert.Equal("it is not a replay of this game", Assert.Throws<ReplayException>(() => ReplayFile.Read("[]"u8.ToArray())).Message);
    }

    [Theory]
    [InlineData("1.0", false, null)]
    [InlineData("1.1", false, "it was recorded by version 1.0 of the game and this is 1.1; a replay plays only in the version that made it")]
    [InlineData("1.0", true, "the content has changed since it was recorded (its content hash is {0}, the content folder's now abd; its scenes are )")]
    public void AReplayPlaysOnlyInTheVersionAndOverTheContentThatMadeIt(string version, bool contentChanged, string? refusal)
    {
        var replay = ReplayFile.Read(RecordRun().replay);
        // Record.Exception returns null when nothing is thrown, which matches a null refusal. Each
        // refused case changes one thing only, the version or the content hash.
        var error = Record.Exception(() => replay.CheckMadeBy(version, contentChanged ? "abd" : replay.content));
        // The fixture has no content folder and one scene with no name: the recorder hashed what that reads.
        Assert.Equal(ReplayContent.Of(null, [""]), replay.content);
        // The message shows the first 12 characters of the hash, which are filled in here because
        // the expected text cannot know them beforehand.
        Assert.Equal(refusal is null ? null : string.Format(CultureInfo.InvariantCulture, refusal, replay.content[..12]), error?.Message);
    }

    [Fact]
    public void RecordingAFrameWithNoInputAllocatesNothing()
    {
        var (runtime, _, store) = Fixture();
        var recorder = new ReplayRecorder(new ReplayWriter(Stream.Null, Header(store, "1.0")), store);
        // Ten samples go unmeasured first, so that one-time costs of the first calls are not
        // counted. The writer's target is Stream.Null, which stores nothing and so cannot grow.
        for (int i = 0; i < 10; i++) recorder.Sample(runtime.Input, runtime);

        long allocated = Garbage.Least(() =>
        {
            for (int i = 0; i < 1000; i++) recorder.Sample(runtime.Input, runtime);
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>Every frame presses or lets go of D, moves the pointer and taps, and a finger begins or ends: five events or so a frame.</summary>
    sealed class Busy : IInputSource
    {
        public void Sample(InputState state, Runtime runtime)
        {
            // Even frames press D, release the button and begin the touch; odd frames do the
            // reverse, so no two frames in a row leave the input unchanged.
            int frame = runtime.Clock.frameCount;
            state.SetKey(KeyCode.D, frame % 2 == 0);
            state.pointer = new Vector2(frame % 500, 40f);
            state.SetPointerButton(frame % 2 == 1);
            state.SetTouchPhase(1, new Vector2(300f, frame % 300), frame % 2 == 0 ? TouchPhase.Began : TouchPhase.Ended);
        }
    }

    [Fact]
    public void RecordingFramesFullOfInputAllocatesNothingOnceItsBuffersHaveGrown()
    {
        var (runtime, _, store) = Fixture();
        // The stream gets 1 MiB at once, so that its own growth is less likely to be weighed along
        // with the recorder's work.
        var output = new MemoryStream(1 << 20);
        var recorder = new ReplayRecorder(new ReplayWriter(output, Header(store, "1.0")), store) { inner = new Busy() };
        var measured = new WeighedInput(recorder);
        runtime.InputSource = measured;
        // These unmeasured ticks let the buffers reach their working size before the weighing
        // starts.
        for (int i = 0; i < 100; i++) runtime.Tick(1f / 60f);
        long written = 0;

        long bytes = Garbage.LeastOfTries(() =>
        {
            // Both values are taken anew in each try: the weight counts that try alone, and
            // written marks where the last try's output begins.
            measured.bytes = 0;
            written = output.Length;
            for (int i = 0; i < 1000; i++) runtime.Tick(1f / 60f);
            return measured.bytes;
        });

        // More than 100 bytes a frame on average shows that events were really recorded; a
        // recorder that wrote nothing would also allocate nothing.
        Assert.True(output.Length - written > 1000 * 100, "the frames were written with their events");
        Assert.Equal(0, bytes);
    }
}
