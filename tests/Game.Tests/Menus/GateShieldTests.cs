/*
 * Two scripted presses land on the same screen point, the middle of the map button, and the stored
 * tutorial flag tells whether the button took each one: it stays 0 after the first and turns 1
 * after the second.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Menus;

/// <summary>The main menu's gate stands in front of its buttons: the first press opens the gate and presses nothing behind it.</summary>
public class GateShieldTests
{
    /// <summary>
    /// A press is two entries, down at the given frame and up at the next, without the enclosing
    /// brackets a script needs.
    /// </summary>
    static string PressAt(Vector2 at, int frame) =>
        $$"""{"frame": {{frame}}, "pointer": "down", "screen": [{{at.X}}, {{at.Y}}]}, {"frame": {{frame + 1}}, "pointer": "up"}""";

    [Fact]
    public void APressOnTheShutGateOpensItAndOnlyThenDoesTheMapButtonTakeAPress()
    {
        var runtime = MenuScenes.Open("MainMenu");
        runtime.Until(2);
        var map = runtime.FindByPath("/Canvas/MapButton")!.GetComponent<Image>()!;
        var at = runtime.Ui.CanvasToScreen(map.canvasRect.center);
        runtime.InputSource = new ScriptedInput($"[{PressAt(at, 5)}]", "gate.json");

        runtime.Until(8);
        Assert.Equal(0, runtime.Store.GetInt(Keys.isTutorComplete));
        Assert.Equal("MainMenu", MenuScenes.Scene);
        // Frame 300 leaves the gate nearly five seconds to go before the second press at 305.
        runtime.Until(5 * 60);
        Assert.True(runtime.FindByPath("/Gate").IsMissing(), "the gate slid away after the first press");
        Assert.False(runtime.FindByPath("/Canvas/GateShield")!.activeSelf);

        runtime.InputSource = new ScriptedInput($"[{PressAt(at, 5 * 60 + 5)}]", "map.json");
        runtime.Until(5 * 60 + 8);
        Assert.Equal(1, runtime.Store.GetInt(Keys.isTutorComplete));
    }
}
