/*
 * Checks that a JSON input script reaches behaviours on the right frames, and that a malformed one
 * is refused with its event and line. SeenAt plays a script into a new Runtime, one tick per
 * frame, while InputRecorder's Update notes what the input calls return; the theories compare that
 * text frame by frame. Further tests cover world points, which are converted as their event plays,
 * and garbage during playback.
 */
using System.Globalization;
using Clawhook.Engine;
using Clawhook.Tests;
using GameInput = Clawhook.Engine.Input;

namespace Clawhook.Engine.Tests.Input;

public class ScriptedInputTests
{
    /// <summary>
    /// The later events leave out "screen", so they must act at the last known point, (30, 45).
    /// Frame 8 presses and releases at once.
    /// </summary>
    const string PointerScript = """
        [{"frame": 2, "pointer": "down", "screen": [10, 20]},
         {"frame": 4, "pointer": "move", "screen": [30, 45]},
         {"frame": 6, "pointer": "up"},
         {"frame": 8, "pointer": "down"},
         {"frame": 8, "pointer": "up"}]
        """;

    /// <summary>
    /// Finger 2 begins before finger 1 ends, so the pointer has to pass from one to the other
    /// without a release.
    /// </summary>
    const string FingerScript = """
        [{"frame": 2, "touch": 1, "phase": "began", "screen": [100, 50]},
         {"frame": 3, "touch": 1, "phase": "moved", "screen": [110, 65]},
         {"frame": 3, "touch": 2, "phase": "began", "screen": [400, 50]},
         {"frame": 4, "touch": 1, "phase": "stationary"},
         {"frame": 5, "touch": 1, "phase": "ended"},
         {"frame": 6, "touch": 2, "phase": "canceled"}]
        """;

    /// <summary>
    /// D and LeftArrow overlap in frame 3 to show opposite keys cancelling out, and Space goes down
    /// and up within frame 5.
    /// </summary>
    const string KeyScript = """
        [{"frame": 2, "key": "D", "down": true},
         {"frame": 3, "key": "LeftArrow", "down": true},
         {"frame": 4, "key": "D", "down": false},
         {"frame": 5, "key": "Space", "down": true},
         {"frame": 5, "key": "Space", "down": false},
         {"frame": 5, "click": "/Canvas/PauseButton"}]
        """;

    /// <summary>What behaviours see in a frame: buttons, pointer, touches (id:phase@position~delta), keys, axis, clicks.</summary>
    sealed class InputRecorder : Behaviour
    {
        public readonly Dictionary<int, string> seen = new();

        public override void Update()
        {
            var buttons = new[] { GameInput.GetMouseButtonDown(0) ? "down" : "", GameInput.GetMouseButton(0) ? "held" : "", GameInput.GetMouseButtonUp(0) ? "up" : "" };
            var touches = GameInput.touches.Select(static t => $"{t.fingerId}:{t.phase}@{Xy(t.position)}~{Xy(t.deltaPosition)}");
            // Each key fills up to three places, for pressed, held and released; the unused ones
            // stay empty and Words drops them. A key tapped within one frame therefore reads
            // "Space+ Space-", without the held word.
            var keys = Enum.GetValues<KeyCode>().SelectMany(static k => new[]
            {
                GameInput.GetKeyDown(k) ? $"{k}+" : "", GameInput.GetKey(k) ? $"{k}" : "", GameInput.GetKeyUp(k) ? $"{k}-" : "",
            });
            seen[Time.frameCount] = string.Join(" | ",
                Words(buttons) + " @" + Xy(new Vector2(GameInput.mousePosition.X, GameInput.mousePosition.Y)),
                string.Join(" ", touches),
                Words(keys) + " axis " + GameInput.GetAxis("Horizontal"),
                string.Join(" ", Runtime.Current.Input.Clicks));
        }

        static string Words(IEnumerable<string> words) => string.Join(" ", words.Where(static w => w.Length > 0));
        static string Xy(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X},{v.Y}");
    }

    /// <summary>
    /// Frames count from 1, so frame must be at least 1: with no tick there is no Update and
    /// nothing under that key. The optional converter is needed only by scripts that give "world"
    /// points.
    /// </summary>
    static string SeenAt(string script, int frame, Func<Vector3, Vector2>? worldToScreen = null)
    {
        var rt = new Runtime { InputSource = new ScriptedInput(script, "script.json", worldToScreen) };
        var recorder = new GameObject("recorder").AddComponent<InputRecorder>();
        for (int i = 0; i < frame; i++) rt.Tick();
        return recorder.seen[frame];
    }

    /// <summary>A fresh engine takes a script's first presses, fingers, keys and clicks with no garbage (the bench plays through scripts).</summary>
    [Theory]
    [InlineData(PointerScript)]
    [InlineData(FingerScript)]
    [InlineData(KeyScript)]
    public void AScriptPlaysIntoAFreshEngineWithNoGarbage(string script)
    {
        long Play()
        {
            // Only what the wrapper weighs is returned, so parsing the script and building the
            // engine are not in the figure.
            var weighed = new WeighedInput(new ScriptedInput(script, "script.json"));
            var rt = new Runtime { InputSource = weighed };
            // Nine ticks take in the last event of all three scripts, which is at frame 8.
            for (int i = 0; i < 9; i++) rt.Tick();
            return weighed.bytes;
        }

        // The first run's result is dropped, so one-time costs such as compiling the methods are
        // not held against the script. Each later run still has a new engine and script.
        Play();
        Assert.Equal(0, Garbage.LeastOfTries(Play));
    }

    /// <summary>
    /// Every frame is checked, including those without events, where the touch must turn Stationary
    /// and its delta go back to zero. Frame 4 moves from (10, 20) to (30, 45), hence the delta
    /// 20,25. In frame 8 both down and up are reported but not held, and the touch shows only its
    /// Ended phase.
    /// </summary>
    [Theory]
    [InlineData(1, " @0,0 |  |  axis 0 | ")]
    [InlineData(2, "down held @10,20 | 0:Began@10,20~0,0 |  axis 0 | ")]
    [InlineData(3, "held @10,20 | 0:Stationary@10,20~0,0 |  axis 0 | ")]
    [InlineData(4, "held @30,45 | 0:Moved@30,45~20,25 |  axis 0 | ")]
    [InlineData(5, "held @30,45 | 0:Stationary@30,45~0,0 |  axis 0 | ")]
    [InlineData(6, "up @30,45 | 0:Ended@30,45~0,0 |  axis 0 | ")]
    [InlineData(7, " @30,45 |  |  axis 0 | ")]
    [InlineData(8, "down up @30,45 | 0:Ended@30,45~0,0 |  axis 0 | ")]
    public void ThePointerIsDownOnItsFrameHeldUntilUpAndAlsoTouchZero(int frame, string expected)
    {
        Assert.Equal(expected, SeenAt(PointerScript, frame));
    }

    /// <summary>
    /// The pointer follows finger 1 until it ends in frame 5, then jumps to finger 2 at (400, 50)
    /// and stays held. Only when that last finger is cancelled in frame 6 does the button go up. An
    /// ended finger is still listed on its own frame and is gone on the next.
    /// </summary>
    [Theory]
    [InlineData(1, " @0,0 |  |  axis 0 | ")]
    [InlineData(2, "down held @100,50 | 1:Began@100,50~0,0 |  axis 0 | ")]
    [InlineData(3, "held @110,65 | 1:Moved@110,65~10,15 2:Began@400,50~0,0 |  axis 0 | ")]
    [InlineData(4, "held @110,65 | 1:Stationary@110,65~0,0 2:Stationary@400,50~0,0 |  axis 0 | ")]
    [InlineData(5, "held @400,50 | 1:Ended@110,65~0,0 2:Stationary@400,50~0,0 |  axis 0 | ")]
    [InlineData(6, "up @400,50 | 2:Canceled@400,50~0,0 |  axis 0 | ")]
    [InlineData(7, " @400,50 |  |  axis 0 | ")]
    public void FingersKeepTheirPhasesAndDeltasAndHoldThePointerAsOnThePhone(int frame, string expected)
    {
        Assert.Equal(expected, SeenAt(FingerScript, frame));
    }

    /// <summary>
    /// The axis is the balance of the held keys: D alone gives 1, D with LeftArrow 0, LeftArrow
    /// alone -1. The click appears in frame 5 only.
    /// </summary>
    [Theory]
    [InlineData(1, " @0,0 |  |  axis 0 | ")]
    [InlineData(2, " @0,0 |  | D+ D axis 1 | ")]
    [InlineData(3, " @0,0 |  | D LeftArrow+ LeftArrow axis 0 | ")]
    [InlineData(4, " @0,0 |  | D- LeftArrow axis -1 | ")]
    [InlineData(5, " @0,0 |  | Space+ Space- LeftArrow axis -1 | /Canvas/PauseButton")]
    [InlineData(6, " @0,0 |  | LeftArrow axis -1 | ")]
    public void KeysGoDownOnTheirFrameAndStayHeldUntilReleased(int frame, string expected)
    {
        Assert.Equal(expected, SeenAt(KeyScript, frame));
    }

    [Fact]
    public void WorldPointsAreConvertedAtTheEventsFrame()
    {
        const string script = """
            [{"frame": 3, "pointer": "down", "world": [3, 20]},
             {"frame": 4, "touch": 1, "phase": "began", "world": [1, 2, 5]}]
            """;
        // Adding the frame number times 1000 makes the moment of conversion visible: x 3 in frame
        // 3 gives 30 + 3000 = 3030, and x 1 in frame 4 gives 4010.
        Vector2 camera(Vector3 w) => new(w.X * 10 + Time.frameCount * 1000, w.Y * 10);

        Assert.Equal("down held @3030,200 | 0:Began@3030,200~0,0 |  axis 0 | ", SeenAt(script, 3, camera));
        // The held pointer keeps its 3030 in frame 4, so a point is converted once, at its event,
        // and not again each frame.
        Assert.StartsWith("held @3030,200 | 0:Stationary@3030,200~0,0 1:Began@4010,20~0,0 |", SeenAt(script, 4, camera));
    }

    [Theory]
    [InlineData("not JSON at all", "not JSON", 1)]
    [InlineData("""{"frame": 1, "key": "D", "down": true}""", "a JSON list of events", 1)]
    [InlineData("""[{"pointer": "down", "screen": [1, 2]}]""", "event 0: no \"frame\"", 1)]
    [InlineData("""[{"frame": 0, "pointer": "up"}]""", "event 0: \"frame\" is a whole number from 1", 1)]
    [InlineData("""[{"frame": 2.5, "pointer": "up"}]""", "event 0: \"frame\" is a whole number from 1", 1)]
    [InlineData("""[{"frame": 1, "key": "Q", "down": true}]""", "event 0: unknown key \"Q\"", 1)]
    [InlineData("""[{"frame": 1, "key": "D"}]""", "event 0: a key event needs \"down\"", 1)]
    [InlineData("""[{"frame": 1, "touch": 1, "phase": "tapped", "screen": [1, 2]}]""", "event 0: a touch needs \"phase\"", 1)]
    [InlineData("""[{"frame": 1, "touch": 1, "phase": "began"}]""", "event 0: a touch that begins needs", 1)]
    [InlineData("""[{"frame": 3, "touch": 1, "phase": "moved", "screen": [1, 2]}]""", "event 0: touch 1 is not down", 1)]
    [InlineData("""[{"frame": 1, "touch": 1, "phase": "began", "screen": [1, 2]}, {"frame": 2, "touch": 1, "phase": "began", "screen": [1, 2]}]""", "event 1: touch 1 begins again", 1)]
    [InlineData("""[{"frame": 1, "pointer": "down"}, {"frame": 2, "touch": 0, "phase": "began", "screen": [1, 2]}]""", "event 1: touch 0 is the held pointer", 1)]
    [InlineData("""[{"fram": 1, "pointer": "down"}]""", "event 0: unknown field \"fram\"", 1)]
    [InlineData("""[{"frame": 1, "pointer": "down", "down": true}]""", "event 0: \"down\" does not belong to a pointer event", 1)]
    [InlineData("""[{"frame": 1, "pointer": "press"}]""", "event 0: \"pointer\" is \"down\", \"up\" or \"move\"", 1)]
    [InlineData("""[{"frame": 1, "pointer": "down", "screen": [1]}]""", "event 0: \"screen\" is [x, y]", 1)]
    [InlineData("""[{"frame": 1, "pointer": "down", "screen": [1, 2], "world": [1, 2]}]""", "event 0: give \"screen\" or \"world\", not both", 1)]
    [InlineData("""[{"frame": 1, "key": "D", "down": true, "click": "/Canvas/PauseButton"}]""", "event 0: an event has one of", 1)]
    [InlineData("[\n  {\"frame\": 1, \"click\": \"/A\"},\n  {\"frame\": 2, \"click\": \"/B\"},\n  {\"frame\": 3, \"click\": \"\"}\n]", "event 2: \"click\" is the path of a button", 4)]
    public void ABadScriptIsAnErrorNamingTheEvent(string script, string message, int line)
    {
        // The constructor itself must throw, so a bad script is found before any frame is played.
        var error = Assert.Throws<ContentException>(() => new ScriptedInput(script, "bad.json"));
        Assert.Contains(message, error.Message);
        Assert.Equal("bad.json", error.File);
        Assert.Equal(line, error.Line);
    }
}
