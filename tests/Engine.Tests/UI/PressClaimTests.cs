using System.Globalization;
using Clawhook.Engine;
using GameInput = Clawhook.Engine.Input;

namespace Clawhook.Engine.Tests.UI;

/// <summary>A press on an active widget is the widget's: the game's scripts see no tap, but the touch is still listed.</summary>
public class PressClaimTests
{
    static readonly Vector2 OnButton = new(900f, 1800f);
    static readonly Vector2 InWorld = new(540f, 900f);
    static readonly Vector2 OnStrip = new(800f, 100f);

    /// <summary>What a game script sees in its Update: taps, the button going down, the touches, and clicks so far.</summary>
    sealed class GameView : Behaviour
    {
        public readonly List<string> frames = new();
        public int clicks;

        public override void Update()
        {
            var taps = string.Join(" ", GameInput.taps.Select(static t => Xy(t)));
            frames.Add($"taps [{taps}] {(GameInput.GetMouseButtonDown(0) ? "down" : "up")} touches {GameInput.touchCount} clicks {clicks}");
        }

        static string Xy(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X},{v.Y}");
    }

    static (UiFixture ui, Button button, GameView game) Screen()
    {
        var ui = new UiFixture();
        var button = ui.Button("PauseButton", OnButton, new Vector2(200f, 200f));
        var game = new GameObject("Game").AddComponent<GameView>();
        button.onClick.AddListener(() => game.clicks++);
        return (ui, button, game);
    }

    static string Px(Vector2 canvasPoint)
    {
        var p = UiFixture.Pixels(canvasPoint);
        return string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y}");
    }

    [Theory]
    [InlineData(false, true, true, 0)]     // the mouse on the button
    [InlineData(true, true, true, 1)]      // a finger on the button: it is still a touch
    [InlineData(false, true, false, 0)]    // a dimmed button takes nothing: the tap is the game's
    [InlineData(true, false, true, 1)]     // beside the button
    public void APressOnAnActiveButtonIsNoTapForTheGame(bool touch, bool onButton, bool interactable, int touches)
    {
        var (ui, button, game) = Screen();
        button.interactable = interactable;
        var at = onButton ? OnButton : InWorld;

        ui.Press(at, touch);
        ui.Release(at, touch);

        bool claimed = onButton && interactable;
        var pressed = claimed ? $"taps [] up touches {touches}" : $"taps [{Px(at)}] down touches {touches}";
        Assert.Equal($"{pressed} clicks 0", game.frames[0]);
        Assert.Equal($"taps [] up touches {touches} clicks {(claimed ? 1 : 0)}", game.frames[1]);
    }

    [Fact]
    public void ASecondFingerOnAButtonIsTheButtonsWhileTheFirstKeepsSteering()
    {
        var (ui, _, game) = Screen();
        ui.Frame(s => Finger(s, 1, OnStrip));
        ui.Frame(s => Finger(s, 2, OnButton));
        ui.Frame(s => Finger(s, 2, OnButton, lifted: true));
        ui.Frame(s => Finger(s, 3, InWorld));

        Assert.Equal(new[]
        {
            $"taps [{Px(OnStrip)}] down touches 1 clicks 0",
            "taps [] up touches 2 clicks 0",
            "taps [] up touches 2 clicks 1",             // the click is done before the scripts' Update of its frame
            $"taps [{Px(InWorld)}] up touches 2 clicks 1",
        }, game.frames);
    }

    [Fact]
    public void TwoFingersDownInOneFrameOnTheButtonAndInTheWorldGiveTheGameOneTap()
    {
        var (ui, button, game) = Screen();
        ui.Frame(s =>
        {
            Finger(s, 1, OnButton);
            Finger(s, 2, InWorld);
        });

        Assert.True(button.isPressed);
        Assert.Equal($"taps [{Px(InWorld)}] up touches 2 clicks 0", game.frames[0]);
    }

    [Fact]
    public void APressOnASliderIsTheSlidersAndAScriptedClickIsNoTap()
    {
        var (ui, _, game) = Screen();
        var volume = ui.Widget("Volume", InWorld, new Vector2(800f, 80f));
        volume.AddComponent<Image>();
        volume.AddComponent<Slider>();

        ui.Press(InWorld);
        ui.Release(InWorld);
        ui.Frame(s => s.Click("/Canvas/PauseButton"));

        Assert.Equal("taps [] up touches 0 clicks 0", game.frames[0]);
        Assert.Equal("taps [] up touches 0 clicks 1", game.frames[2]);
    }

    /// <summary>A finger as the phone reports it: the first one down also holds the primary pointer.</summary>
    static void Finger(InputState s, int id, Vector2 at, bool lifted = false)
    {
        s.SetTouch(id, UiFixture.Pixels(at), lifted);
        var live = s.Touches.Where(static t => t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)).ToList();
        s.SetPointerButton(live.Count > 0);
        if (live.Count > 0) s.pointer = live[0].position;
    }
}
