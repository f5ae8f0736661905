using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

/// <summary>
/// A player who does anything at any moment, from a seed. In turns it plays wild (taps anywhere,
/// A, D and the arrows held and let go at random) or climbs (throws above the cat, pumps with the
/// swing, lets go on the up-swing), so runs reach coins, traps and falls. Always: a second finger
/// on the move strip, Space, the back key, clicks on whatever button of the play screen is shown
/// (quitting included), now and then with the back key or a focus loss in the same frame, and the
/// window losing and getting back its focus (everything held is let go then, as the window does).
/// </summary>
sealed class RandomPlayer(int seed) : IInputSource
{
    // Chances per frame (60 a second).
    const double MoodChangeChance = 0.006;
    const double WildTapChance = 0.03;
    const double ToggleKeyChance = 0.02;
    const double ThrowChance = 0.2;
    const double LetGoChance = 0.33;
    const double FingerChance = 0.01;
    const double SpaceChance = 0.02;
    const double BackChance = 0.002;
    /// <summary>A player rarely pauses, and soon clicks something once a menu or panel is shown.</summary>
    const double ClickWhilePlayingChance = 0.002;
    const double ClickOnAMenuChance = 0.03;
    /// <summary>Chances that a click comes with the back key, or with the focus lost, in its own frame.</summary>
    const double ClickWithBackChance = 0.2;
    const double ClickWithBlurChance = 0.1;
    const double BlurChance = 0.002;
    const double RefocusChance = 0.03;

    /// <summary>Units per second: falling slower than this, a climber throws; rising faster, it lets go.</summary>
    const float ThrowBelowRise = 2f;
    const float LetGoAboveRise = 10f;

    /// <summary>World units above the cat a climber throws to, and aside towards the middle.</summary>
    const float ThrowHeight = 12f;
    const float ThrowAside = 3f;

    /// <summary>The move strip's share of the screen's height, from the bottom.</summary>
    const double StripHeight = 0.15;

    const int FingerId = 1;
    const string ScreenPath = "/PlayUI";
    const string PauseButtonPath = "/PlayUI/PauseButton";
    static readonly KeyCode[] SteeringKeys = { KeyCode.A, KeyCode.D, KeyCode.LeftArrow, KeyCode.RightArrow };

    readonly System.Random dice = new(seed);
    bool climbing;
    bool pointerDown;
    bool fingerDown;
    GameObject? screen;
    List<(string path, Button button)> buttons = new();

    public int Clicks { get; private set; }

    public void Sample(InputState state, Runtime runtime)
    {
        if (!runtime.Host.focused)
        {
            if (Chance(RefocusChance)) runtime.Host.focused = true;
            return;
        }
        if (Chance(BlurChance))
        {
            Blur(state, runtime);
            return;
        }
        if (Chance(MoodChangeChance)) climbing = !climbing;
        // A tap lasts one frame: the button lifts in the next, and no new press comes in that one.
        bool mayPress = !pointerDown;
        if (pointerDown) state.SetPointerButton(false);
        pointerDown = false;
        if (climbing) Climb(state, mayPress);
        else PlayWild(state, mayPress);
        Finger(state);
        Press(state, KeyCode.Space, SpaceChance);
        Press(state, KeyCode.Escape, BackChance);
        if (ClickAButton(state, runtime)) WithTheClick(state, runtime);
    }

    /// <summary>A player mashing: the back key, or the focus lost, in the frame of a click.</summary>
    void WithTheClick(InputState state, Runtime runtime)
    {
        if (Chance(ClickWithBackChance))
        {
            state.SetKey(KeyCode.Escape, false);
            state.SetKey(KeyCode.Escape, true);
        }
        if (Chance(ClickWithBlurChance)) Blur(state, runtime);
    }

    void Blur(InputState state, Runtime runtime)
    {
        runtime.Host.focused = false;
        state.ReleaseAll();
        pointerDown = fingerDown = false;
    }

    void PlayWild(InputState state, bool mayPress)
    {
        foreach (var key in SteeringKeys) if (Chance(ToggleKeyChance)) state.SetKey(key, !state.IsHeld(key));
        if (mayPress && Chance(WildTapChance))
            TapAt(state, new Vector2((float)(dice.NextDouble() * state.screenWidth), (float)(dice.NextDouble() * state.screenHeight)));
    }

    void Climb(InputState state, bool mayPress)
    {
        var cat = GameObject.FindWithTag("Player");
        var body = cat?.GetComponent<Rigidbody2D>();
        var view = Camera.main;
        if (cat is not { activeInHierarchy: true } || body is null || view is null) return;
        var velocity = body.velocity;
        state.SetKey(KeyCode.LeftArrow, false);
        state.SetKey(KeyCode.RightArrow, false);
        state.SetKey(KeyCode.D, velocity.X > 0f);
        state.SetKey(KeyCode.A, velocity.X <= 0f);
        if (!mayPress) return;
        var position = cat.transform.position;
        bool hanging = cat.GetComponent<throwhook>()?.ropeActive ?? false;
        Vector3? target = null;
        if (!hanging && velocity.Y < ThrowBelowRise && Chance(ThrowChance))
            target = position + new Vector3(position.X > 0f ? -ThrowAside : ThrowAside, ThrowHeight, 0f);
        else if (hanging && velocity.Y > LetGoAboveRise && Chance(LetGoChance))
            target = position;
        if (target is not { } world) return;
        var pixels = view.WorldToScreenPoint(world);
        TapAt(state, new Vector2(pixels.X, pixels.Y));
    }

    void TapAt(InputState state, Vector2 pixels)
    {
        state.pointer = pixels;
        state.SetPointerButton(true);
        pointerDown = true;
    }

    void Finger(InputState state)
    {
        if (!Chance(FingerChance)) return;
        var at = new Vector2((float)(dice.NextDouble() * state.screenWidth), (float)(dice.NextDouble() * StripHeight * state.screenHeight));
        state.SetTouch(FingerId, at, lifted: fingerDown);
        fingerDown = !fingerDown;
    }

    /// <summary>A key held from the last press lifts in the next frame.</summary>
    void Press(InputState state, KeyCode key, double chance)
    {
        if (state.IsHeld(key)) state.SetKey(key, false);
        else if (Chance(chance)) state.SetKey(key, true);
    }

    /// <summary>Clicks one of the shown buttons by path, as a script clicks; with only the pause button shown, rarely.</summary>
    bool ClickAButton(InputState state, Runtime runtime)
    {
        var shown = ShownButtons(runtime);
        bool onAMenu = shown.Any(path => path != PauseButtonPath);
        if (shown.Count == 0 || !Chance(onAMenu ? ClickOnAMenuChance : ClickWhilePlayingChance)) return false;
        state.Click(shown[dice.Next(shown.Count)]);
        Clicks++;
        return true;
    }

    List<string> ShownButtons(Runtime runtime)
    {
        if (screen.IsMissing())
        {
            screen = runtime.FindByPath(ScreenPath);
            buttons = screen?.GetComponentsInChildren<Button>(includeInactive: true).Select(b => (PathOf(b.gameObject), b)).ToList() ?? new();
        }
        return buttons.Where(b => b.button.gameObject.activeInHierarchy).Select(b => b.path).ToList();
    }

    static string PathOf(GameObject obj)
    {
        var path = "";
        for (var t = obj.transform; t is not null; t = t.parent) path = "/" + t.gameObject.name + path;
        return path;
    }

    bool Chance(double p) => dice.NextDouble() < p;
}
