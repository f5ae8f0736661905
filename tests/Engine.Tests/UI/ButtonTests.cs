/*
 * Checks how buttons turn pointer input into clicks and which widget or canvas receives a press
 * when several overlap. Each test builds a UiFixture first, since its constructor makes the
 * Runtime and the canvas, then adds buttons and listeners that count or list what they saw. Press,
 * MoveTo and Release each queue one input change and tick one frame, so a click takes at least two
 * frames. Tests of the listener list skip the pointer and call Click directly.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Points are in canvas units on a 1080 x 1920 canvas. A button of this size at Centre covers x
    /// 390..690 and y 900..1020, so Beside, at y 1300, misses it clearly.
    /// </summary>
    static readonly Vector2 Centre = new(540f, 960f);
    static readonly Vector2 Size = new(300f, 120f);
    static readonly Vector2 Beside = new(540f, 1300f);

    /// <summary>Counts the taps the game itself sees: a press on a button is the button's alone.</summary>
    sealed class TapCounter : Behaviour
    {
        public int taps;
        public override void Update() { if (Engine.Input.GetMouseButtonDown(0)) taps++; }
    }

    [Theory]
    [InlineData(true, true, false, 1)]   // press and release over it
    [InlineData(true, false, false, 0)]  // released elsewhere
    [InlineData(false, true, false, 0)]  // pressed elsewhere, released over it
    [InlineData(true, true, true, 1)]    // a finger does the same as the mouse
    [InlineData(true, false, true, 0)]
    public void ClicksOnlyWhenPressedAndReleasedOverIt(bool pressOver, bool releaseOver, bool touch, int clicks)
    {
        var ui = new UiFixture();
        var button = ui.Button("Play", Centre, Size);
        var game = new GameObject("Game").AddComponent<TapCounter>();
        int clicked = 0;
        button.onClick.AddListener(() => clicked++);

        // Each call ticks a whole frame, so isPressed can be checked between the press and the
        // release.
        ui.Press(pressOver ? Centre : Beside, touch);
        Assert.Equal(pressOver, button.isPressed);
        ui.Release(releaseOver ? Centre : Beside, touch);
        ui.Frame();

        Assert.Equal(clicks, clicked);
        Assert.False(button.isPressed);
        // The press alone decides this count: one that starts beside the button reaches the game
        // even when the release lands on the button, as in the third case.
        Assert.Equal(pressOver ? 0 : 1, game.taps);
    }

    [Fact]
    public void AButtonThatIsNotInteractableOrNotActiveIgnoresTheClick()
    {
        var ui = new UiFixture();
        var button = ui.Button("Play", Centre, Size);
        int clicked = 0;
        button.onClick.AddListener(() => clicked++);

        button.interactable = false;
        ui.Press(Centre);
        ui.Release(Centre);
        // Interactable is restored before the object is deactivated, so the second press can only
        // be refused for being inactive. One counter covers both attempts.
        button.interactable = true;
        button.gameObject.SetActive(false);
        ui.Press(Centre);
        ui.Release(Centre);

        Assert.Equal(0, clicked);
    }

    [Theory]
    [InlineData(true, "Front")]
    [InlineData(false, "Back")]
    public void TheTopmostWidgetUnderThePointerWins(bool coverCatchesPointer, string expected)
    {
        var ui = new UiFixture();
        var panel = ui.Widget("Panel", Centre, Size);
        // With a parent given, the point is an offset from the parent's centre, so zero puts both
        // buttons exactly on top of each other. Front is made second and is therefore the one
        // drawn above.
        var back = ui.Button("Back", Vector2.Zero, Size, panel.transform);
        var front = ui.Button("Front", Vector2.Zero, Size, panel.transform);
        // The front button's face and its caption (drawn last, on top) catch the pointer, or neither does.
        var caption = ui.Widget("Caption", Vector2.Zero, Size, front.transform).AddComponent<Text>();
        caption.text = "Go";
        front.GetComponent<Image>()!.raycastTarget = coverCatchesPointer;
        var clicked = new List<string>();
        back.onClick.AddListener(() => clicked.Add("Back"));
        front.onClick.AddListener(() => clicked.Add("Front"));
        // The caption needs the same setting as the face: it lies over the button as a child, so
        // if it alone still caught the pointer, the press would reach Front and never fall through
        // to Back.
        caption.raycastTarget = coverCatchesPointer;

        ui.Press(Centre);
        ui.Release(Centre);

        Assert.Equal(new[] { expected }, clicked);
    }

    [Theory]
    [InlineData(1, "Loading")]
    [InlineData(0, "Menu")]
    public void ACanvasWithAHigherSortingOrderIsOnTopElseTheLaterOne(int loadingOrder, string expected)
    {
        var ui = new UiFixture();
        var loading = ui.canvas;
        loading.name = "Loading";
        // The menu canvas keeps its default order, so 1 lifts the loading canvas above it, while 0
        // leaves a tie that goes to the canvas made later.
        loading.GetComponent<Canvas>()!.sortingOrder = loadingOrder;
        var menu = new GameObject("Menu");
        menu.AddComponent<Canvas>();
        var clicked = new List<string>();
        ui.Button("Cover", Centre, Size).onClick.AddListener(() => clicked.Add("Loading"));
        // This button has an explicit parent, so its position must be relative to the canvas
        // centre: (540, 960) minus half of 1080 x 1920 gives (0, 0), the same spot the cover
        // occupies.
        ui.Button("Play", Centre - Canvas.ReferenceSize / 2f, Size, menu.transform).onClick.AddListener(() => clicked.Add("Menu"));

        ui.Press(Centre);
        ui.Release(Centre);

        Assert.Equal(new[] { expected }, clicked);
    }

    [Fact]
    public void RemovedListenersAreNotCalledAndTheSceneBindingsStay()
    {
        var ui = new UiFixture();
        var button = ui.Button("Play", Centre, Size);
        var target = new GameObject("Menu").AddComponent<BindingTarget>();
        button.onClick.Add(new EventCall { target = "/Menu", call = "BindingTarget.NoArgs" });
        var calls = new List<string>();
        // The delegates are held in variables because removal has to be given the delegate that
        // was added; writing the lambda out again would make a different one.
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        button.onClick.AddListener(first);
        button.onClick.AddListener(second);

        button.onClick.RemoveListener(first);
        button.Click();
        button.onClick.RemoveAllListeners();
        button.Click();

        // The first click runs "second" and the binding, the other click only the binding, so the
        // binding's list holds two entries and the code's list one.
        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal(new[] { "none", "none" }, target.calls);
    }

    [Fact]
    public void AListenerMayRebindTheButtonWhileItIsClicked()
    {
        var ui = new UiFixture();
        var button = ui.Button("Buy", Centre, Size);
        var calls = new List<string>();
        button.onClick.AddListener(() =>
        {
            calls.Add("buy");
            // The listener empties and refills the list that is being invoked. The replacement
            // must wait for the next click: if it also ran in this one, the list would read buy,
            // select, select.
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => calls.Add("select"));
        });

        button.Click();
        button.Click();

        Assert.Equal(new[] { "buy", "select" }, calls);
    }

    [Fact]
    public void AScriptClicksButtonsByPath()
    {
        var ui = new UiFixture();
        var pause = ui.Button("PauseButton", Centre, Size);
        var hidden = ui.Button("Hidden", Beside, Size);
        hidden.gameObject.SetActive(false);
        int paused = 0, shown = 0;
        pause.onClick.AddListener(() => paused++);
        hidden.onClick.AddListener(() => shown++);

        // All three paths are clicked in one frame: an active button, an inactive one that must
        // stay silent, and a path with no object, which must log a warning naming it.
        ui.Frame(s =>
        {
            s.Click("/Canvas/PauseButton");
            s.Click("/Canvas/Hidden");
            s.Click("/Canvas/Nothing");
        });

        Assert.Equal(1, paused);
        Assert.Equal(0, shown);
        Assert.Contains(UiFixture.Lines(LogLevel.Warning), l => l.Text.Contains("/Canvas/Nothing"));
    }

    [Fact]
    public void DraggingAScrollViewFromAButtonScrollsInsteadOfClicking()
    {
        var ui = new UiFixture();
        var view = ui.Widget("List", Centre, new Vector2(1080f, 400f));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = ui.Widget("Content", Vector2.Zero, new Vector2(3000f, 400f), view.transform);
        scroll.content = content.GetComponent<RectTransform>();
        scroll.movementType = MovementType.Unrestricted;
        var item = ui.Button("Item", Vector2.Zero, Size, content.transform);
        var target = new GameObject("Menu").AddComponent<BindingTarget>();
        scroll.onBeginDrag.Add(new EventCall { target = "/Menu", call = "BindingTarget.TakeBool", arg = "true" });
        scroll.onEndDrag.Add(new EventCall { target = "/Menu", call = "BindingTarget.TakeBool", arg = "false" });
        int clicked = 0;
        item.onClick.AddListener(() => clicked++);

        // Four moves of 50 units each. The item travels with the content, so the pointer is still
        // over it at release; the missing click is due to the drag and not to letting go
        // elsewhere.
        ui.Drag(Centre, Centre - new Vector2(200f, 0f), frames: 4);

        Assert.Equal(0, clicked);
        Assert.Equal(new[] { "bool True", "bool False" }, target.calls);
        // Only a bound is checked, with a unit of slack, because the content may glide on after
        // the release.
        Assert.True(scroll.content!.anchoredPosition.X < -199f, $"content at {scroll.content.anchoredPosition}");
    }
}
