using Clawhook.Engine;
using Clawhook.Game;
using Clawhook.Game.Tests.Tower;

namespace Clawhook.Game.Tests.Hooks;

/// <summary>
/// Taps on the play screen as a player makes them: the mouse (which is also touch 0), fingers
/// (numbered from 1, the first one down holding the primary pointer) and scripted clicks, against
/// the thrower, the move strip and the pause buttons. The view is 540 × 960 pixels over a camera
/// 40 units high, so a tap counts for the hook above pixel row 120 (5 units over the button box).
/// </summary>
public class ScreenTapTests
{
    const int Mouse = 0;
    static readonly Vector2 PauseButtonAt = new(980f, 1820f);     // canvas units, top right
    static readonly Vector2 ResumeButtonAt = new(540f, 1100f);    // in the pause menu, mid screen
    static readonly Vector2 OnTheStrip = new(400f, 60f);          // pixels, right half of the move strip

    sealed class PlayScreen
    {
        public readonly Fixture f = new();
        public readonly FrameInput input;
        public readonly throwhook thrower;
        public readonly Rigidbody2D cat;

        public PlayScreen()
        {
            var (catObject, _, body) = f.AddCat(Vector3.Zero);
            cat = body;
            thrower = catObject.AddComponent<throwhook>();
            thrower.hook = Fixture.HookTemplate();
            new GameObject("Strip").AddComponent<MoveButtons>();
            BuildPauseUi();
            input = FrameInput.On(f.Runtime);
            f.Frames(1);
            body.velocity = Vector2.Zero;
        }

        static void BuildPauseUi()
        {
            var ui = new GameObject("PlayUI");
            ui.AddComponent<Canvas>();
            var pause = ui.AddComponent<Pause>();
            pause.PauseButton = Button("PauseButton", ui.transform, PauseButtonAt, "Pause.PauseGame");
            pause.PauseMenu = Widget("PauseMenu", ui.transform, Canvas.ReferenceSize / 2f, Canvas.ReferenceSize);
            Button("Resume", pause.PauseMenu.transform, ResumeButtonAt, "Pause.ResumeGame");
            pause.PauseMenu.SetActive(false);
        }

        static GameObject Button(string name, Transform parent, Vector2 at, string call)
        {
            var obj = Widget(name, parent, at, new Vector2(200f, 200f));
            obj.AddComponent<Image>();
            obj.AddComponent<Button>().onClick.Add(new EventCall { target = "/PlayUI", call = call });
            return obj;
        }

        /// <summary>A widget centred on a canvas point; every parent here spans the whole canvas.</summary>
        static GameObject Widget(string name, Transform parent, Vector2 at, Vector2 size)
        {
            var obj = new GameObject(name);
            obj.transform.SetParent(parent, worldPositionStays: false);
            var rect = obj.AddComponent<RectTransform>();
            rect.sizeDelta = size;
            rect.anchoredPosition = at - Canvas.ReferenceSize / 2f;
            return obj;
        }

        /// <summary>Presses at a pixel with the mouse or a finger, lets go in the next frame and waits one more.</summary>
        public void Tap(int finger, Vector2 pixels)
        {
            Frame(s => Press(s, finger, pixels, down: true));
            Frame(s => Press(s, finger, pixels, down: false));
            Frame(null);
        }

        public void Frame(Action<InputState>? action)
        {
            if (action is not null) input.Next(action);
            f.Frames(1);
        }

        public Vector2 Pixels(Vector2 world)
        {
            var p = Camera.main!.WorldToScreenPoint(new Vector3(world, 0f));
            return new Vector2(p.X, p.Y);
        }

        /// <summary>The window's mouse is the primary pointer and touch 0; a finger holds the pointer while it is the first one down.</summary>
        public static void Press(InputState s, int finger, Vector2 pixels, bool down)
        {
            s.SetTouch(finger, pixels, lifted: !down);
            var live = s.Touches.Where(static t => t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)).ToList();
            s.SetPointerButton(live.Count > 0);
            if (live.Count > 0) s.pointer = live[0].position;
        }
    }

    static Vector2 ButtonPixels(Vector2 canvasPoint) => canvasPoint / 2f;

    static int Hooks() => Runtime.Current.Objects.Count(o => !o.IsMissing() && o.CompareTag("Hook"));

    [Theory]
    [InlineData("mouse", false)]
    [InlineData("mouse", true)]
    [InlineData("finger", false)]
    [InlineData("finger", true)]
    [InlineData("second finger", false)]     // one finger rests on the move strip meanwhile
    [InlineData("second finger", true)]
    [InlineData("click", false)]
    [InlineData("click", true)]
    public void PauseAndResumeTapsNeitherThrowNorLetGo(string how, bool hanging)
    {
        var screen = new PlayScreen();
        if (hanging) screen.Tap(Mouse, screen.Pixels(new Vector2(0f, 10f)));
        if (how == "second finger") screen.Frame(s => PlayScreen.Press(s, 1, OnTheStrip, down: true));
        int finger = how == "mouse" ? Mouse : how == "finger" ? 1 : 2;
        void Use(string path, Vector2 at)
        {
            if (how == "click") screen.Frame(s => s.Click(path));
            else screen.Tap(finger, ButtonPixels(at));
        }

        Use("/PlayUI/PauseButton", PauseButtonAt);
        Assert.True(Pause.Paused);
        Assert.Equal(hanging, screen.thrower.ropeActive);
        Assert.Equal(hanging ? 1 : 0, Hooks());

        Use("/PlayUI/PauseMenu/Resume", ResumeButtonAt);
        Assert.False(Pause.Paused);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(hanging, screen.thrower.ropeActive);
        Assert.Equal(hanging ? 1 : 0, Hooks());
    }

    [Fact]
    public void ASecondFingerThrowsAtItsOwnPlaceWhileTheFirstKeepsPushingOnTheStrip()
    {
        var screen = new PlayScreen();
        screen.Frame(s => PlayScreen.Press(s, 1, OnTheStrip, down: true));
        screen.Frame(null);

        var target = new Vector2(-3f, 12f);
        screen.Frame(s => PlayScreen.Press(s, 2, screen.Pixels(target), down: true));

        Assert.True(screen.thrower.ropeActive);
        var rope = GameObject.FindWithTag("Hook")!.GetComponent<RopeScript>()!;
        Assert.True(Vector2.Distance(target, rope.destiny) < 0.05f, $"aimed at {rope.destiny}");
        Assert.True(screen.cat.velocity.X > 0f, "the resting finger still pushes the cat right");

        screen.Frame(s => PlayScreen.Press(s, 2, screen.Pixels(target), down: false));
        screen.Frame(s => PlayScreen.Press(s, 3, screen.Pixels(target), down: true));
        Assert.False(screen.thrower.ropeActive);
    }
}
