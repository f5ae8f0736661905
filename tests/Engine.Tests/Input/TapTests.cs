using System.Globalization;
using Clawhook.Engine;
using GameInput = Clawhook.Engine.Input;

namespace Clawhook.Engine.Tests.Input;

public class TapTests
{
    /// <summary>A finger rests on the strip from frame 2 to 6 while others tap; then a lone finger, then the mouse.</summary>
    const string Script = """
        [{"frame": 2, "touch": 1, "phase": "began", "screen": [400, 50]},
         {"frame": 3, "touch": 1, "phase": "moved", "screen": [410, 55]},
         {"frame": 3, "touch": 2, "phase": "began", "screen": [100, 600]},
         {"frame": 4, "touch": 2, "phase": "ended"},
         {"frame": 4, "touch": 3, "phase": "began", "screen": [200, 700]},
         {"frame": 4, "touch": 4, "phase": "began", "screen": [300, 800]},
         {"frame": 5, "touch": 3, "phase": "ended"},
         {"frame": 5, "touch": 4, "phase": "ended"},
         {"frame": 6, "touch": 1, "phase": "ended"},
         {"frame": 7, "touch": 5, "phase": "began", "screen": [50, 50]},
         {"frame": 8, "touch": 5, "phase": "ended"},
         {"frame": 9, "pointer": "down", "screen": [20, 30]},
         {"frame": 10, "pointer": "up"}]
        """;

    /// <summary>Each frame: the taps, and whether the primary button went down and where the pointer is.</summary>
    sealed class TapRecorder : Behaviour
    {
        public readonly Dictionary<int, string> seen = new();

        public override void Update()
        {
            var taps = string.Join(" ", GameInput.taps.Select(static t => Xy(t)));
            var pointer = GameInput.mousePosition;
            seen[Time.frameCount] = $"{taps} | {(GameInput.GetMouseButtonDown(0) ? "down" : "")} @{Xy(new Vector2(pointer.X, pointer.Y))}";
        }

        static string Xy(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X},{v.Y}");
    }

    [Fact]
    public void EveryTouchThatBeginsIsATapAtItsOwnPlaceWhileTheFirstFingerKeepsThePointer()
    {
        var rt = new Runtime { InputSource = new ScriptedInput(Script, "taps.json") };
        var recorder = new GameObject("recorder").AddComponent<TapRecorder>();
        for (int i = 0; i < 10; i++) rt.Tick();

        var expected = new Dictionary<int, string>
        {
            [1] = " |  @0,0",
            [2] = "400,50 | down @400,50",
            [3] = "100,600 |  @410,55",                 // the resting finger keeps steering; the new one taps
            [4] = "200,700 300,800 |  @410,55",         // two new fingers in one frame: two taps
            [5] = " |  @410,55",
            [6] = " |  @410,55",
            [7] = "50,50 | down @50,50",                // a lone finger: one tap, not one for the finger and one for the button
            [8] = " |  @50,50",
            [9] = "20,30 | down @20,30",                // the mouse, also touch 0: one tap
            [10] = " |  @20,30",
        };
        Assert.Equal(expected.Select(static f => $"{f.Key}: {f.Value}"), recorder.seen.Select(static f => $"{f.Key}: {f.Value}"));
    }
}
