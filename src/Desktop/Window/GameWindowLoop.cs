using System.Diagnostics;
using Clawhook.Desktop.Rendering;
using Clawhook.Engine;
using Microsoft.Xna.Framework;
using XnaGame = Microsoft.Xna.Framework.Game;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Clawhook.Desktop.Window;

/// <summary>
/// The MonoGame game that hosts the engine. Window chores (quit, F11, focus, pacing) happen in
/// Update; the engine's whole frame happens in Draw, so a frame MonoGame skips drawing is a
/// frame the engine never half-runs. The window and its GL context are made while the engine may
/// still be starting; content loading waits for it, then uploads the pages its first scene can
/// show, and a scene switch uploads the next scene's before its first frame. Once the first frame
/// is up, the pages nobody asked for yet decode ahead.
/// </summary>
internal sealed class GameWindowLoop : XnaGame
{
    const string Title = "Clawhook";

    /// <summary>The first frame has no frame before it to time; it counts as one display frame.</summary>
    const float FirstFrameSeconds = 1f / 60f;

    readonly Task<Runtime> starting;
    readonly Task<(IReadOnlyCollection<string> all, IReadOnlyCollection<string> own, IReadOnlyList<Text> labels)> firstPages;
    readonly WindowOptions options;
    readonly GraphicsDeviceManager graphics;
    readonly FramePacing pacing;
    readonly Stopwatch sinceLastFrame = new();
    Runtime runtime = null!;
    WindowFocus? focus;
    FrameRenderer? renderer;
    PageDecodes? pages;
    Rectangle view;
    // Pixels: the client size the last time the window was not fullscreen.
    Point windowed;
    bool fullscreenKeyHeld;
    bool fullscreenAsked;
    bool resizing;
    bool hadFocus;
    bool flushAfterFrame;
    bool firstFrameTold;
    int framesDrawn;
    int mostDrawCalls;

    public GameWindowLoop(Task<Runtime> starting, WindowOptions options)
    {
        this.starting = starting;
        // The first scene's objects are walked for their pages and labels off the GL thread, once they are made.
        firstPages = starting.ContinueWith(done =>
        {
            var labels = new List<Text>();
            return (ScenePages.Of(done.Result, labels), ScenePages.OwnOf(done.Result), (IReadOnlyList<Text>)labels);
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            IsFullScreen = options.Fullscreen,
            // Fullscreen as a borderless window over the desktop: no display mode switch.
            HardwareModeSwitch = false,
            // The engine's own default until the first frame's pacing applies the game's choice.
            SynchronizeWithVerticalRetrace = true,
            // Atlas pages may be 4096 pixels wide.
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        windowed = new Point(options.Width, options.Height);
        pacing = new FramePacing(this, graphics);
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnResized;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        IsMouseVisible = true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        focus = new WindowFocus(Window.Handle);
        view = CurrentView();
    }

    /// <summary>Runs before the window is shown: an engine that fails to start throws from here.</summary>
    protected override void LoadContent()
    {
        // The renderer needs only the content folder, so it is made while the engine may still be starting.
        pages = options.Pages ?? new PageDecodes(Started().Assets.ContentRoot);
        renderer = new FrameRenderer(GraphicsDevice, pages);
        runtime = Started();
        if (options.DeviceInput?.Invoke(() => view) is { } input) runtime.InputSource = input;
        var (all, own, labels) = firstPages.GetAwaiter().GetResult();
        renderer.Prepare(all, own, labels);
        runtime.Scenes.Loaded += OnSceneLoaded;
    }

    Runtime Started() => starting.GetAwaiter().GetResult();

    void OnSceneLoaded(string scene) => renderer!.PrepareScene(runtime);

    protected override void Update(GameTime gameTime)
    {
        if (runtime.Host.quitRequested) { Exit(); return; }
        ToggleFullscreenOnF11();
        TrackFocus();
        pacing.Apply(runtime.Host);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (runtime.Host.quitRequested) return;
        view = CurrentView();
        runtime.Input.screenWidth = view.Width;
        runtime.Input.screenHeight = view.Height;
        float real = RealFrameSeconds();
        runtime.RunFrame(options.FixedFrameTime ?? real);
        renderer!.Draw(runtime, view);
        runtime.EndFrame();
        if (flushAfterFrame) { runtime.Store.Flush(); flushAfterFrame = false; }
        options.OnFrameEnded?.Invoke(new WindowShape(graphics.IsFullScreen, windowed.X, windowed.Y), real);
        framesDrawn++;
        mostDrawCalls = Math.Max(mostDrawCalls, renderer.DrawCalls);
        options.OnFrameDrawn?.Invoke(new FrameStats(framesDrawn, renderer.DrawCalls, renderer.Quads, renderer.WorldRenderers, view.Width, view.Height));
        if (runtime.Host.quitRequested || options.Frames is { } frames && framesDrawn >= frames) Exit();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (framesDrawn == 1 && !firstFrameTold)
        {
            firstFrameTold = true;
            Log.Info($"first frame after {MillisecondsSinceStart():F0} ms");
            pages!.StartAll();
        }
    }

    static double MillisecondsSinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    float RealFrameSeconds()
    {
        float real = sinceLastFrame.IsRunning ? (float)sinceLastFrame.Elapsed.TotalSeconds : FirstFrameSeconds;
        sinceLastFrame.Restart();
        return real;
    }

    Rectangle CurrentView()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    void ToggleFullscreenOnF11()
    {
        if (!fullscreenAsked) return;
        fullscreenAsked = false;
        graphics.ToggleFullScreen();
    }

    // The window's key events, not the polled keyboard: a tap shorter than a frame still counts,
    // and the key repeat of a held F11 does not flicker the window.
    void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (e.Key != Keys.F11 || fullscreenKeyHeld) return;
        fullscreenKeyHeld = true;
        fullscreenAsked = true;
    }

    void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        if (e.Key == Keys.F11) fullscreenKeyHeld = false;
    }

    /// <summary>
    /// Until the window first gets the keyboard it counts as focused, as a phone app starts: a
    /// window still coming up must not flush the store and pause the sound before anyone looks.
    /// </summary>
    void TrackFocus()
    {
        bool now = focus!.Has(IsActive);
        hadFocus |= now;
        if (!hadFocus || now == runtime.Host.focused) return;
        runtime.Host.focused = now;
        // The game writes the run in its first frame out of focus: that frame's writes go to disk
        // at its end too, since the system may close a window it has put in the background.
        if (!now) { runtime.Store.Flush(); flushAfterFrame = true; }
        options.OnFocusChanged?.Invoke(now);
    }

    /// <summary>A resized window gets a back buffer of its new size; the view letterboxes inside it.</summary>
    void OnResized(object? sender, EventArgs e)
    {
        if (resizing || graphics.IsFullScreen) return;
        var size = Window.ClientBounds;
        if (size.Width <= 0 || size.Height <= 0) return;
        windowed = new Point(size.Width, size.Height);
        resizing = true;
        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>Why the screenshot could not be saved, or null; the host reports it once the window is gone.</summary>
    public Exception? ScreenshotFailure { get; private set; }

    // The store and the settings first: a screenshot that cannot be saved must not cost the run's progress.
    // An engine that never started has nothing to keep.
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (runtime is not null)
        {
            runtime.Store.Flush();
            options.OnClosing?.Invoke();
            SaveScreenshot();
            if (framesDrawn > 0) Log.Info($"drew {framesDrawn} frames in at most {mostDrawCalls} draw calls each");
        }
        base.OnExiting(sender, args);
    }

    void SaveScreenshot()
    {
        if (options.ScreenshotPath is not { } path || framesDrawn == 0) return;
        try { renderer?.SaveScreenshot(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { ScreenshotFailure = e; }
    }

    protected override void UnloadContent()
    {
        if (renderer is not null) runtime.Scenes.Loaded -= OnSceneLoaded;
        renderer?.Dispose();
        base.UnloadContent();
    }
}
