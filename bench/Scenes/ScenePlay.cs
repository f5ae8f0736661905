using System.Diagnostics;
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Bench;

/// <summary>
/// A scene played headless from its first frame, as the game's headless runner plays it: seed 1, an
/// empty store, an optional input script, and optionally a script run before each frame (outside
/// the frame's figures).
/// </summary>
internal sealed class ScenePlay
{
    public const float FrameSeconds = 1f / 60f;
    const int Seed = 1;

    public Runtime Runtime { get; }
    public double LoadMs { get; }

    /// <summary>Scene switches since the first scene was loaded.</summary>
    public int Switches { get; private set; }

    /// <summary>Run before each frame, outside its time and bytes; null without one.</summary>
    public Action? BeforeFrame { get; }

    ScenePlay(string scene, string? inputFile, Action? beforeFrame)
    {
        BeforeFrame = beforeFrame;
        var watch = Stopwatch.StartNew();
        Runtime = Boot.Create(new BootSettings { ContentRoot = Boot.FindContentRoot(), Store = new MemoryStore(), Seed = Seed });
        Runtime.Scenes.LoadFirst(scene);
        if (inputFile is not null) Runtime.InputSource = ScriptedInput.FromFile(inputFile, MainCameraPoint.ToScreen);
        LoadMs = watch.Elapsed.TotalMilliseconds;
        Runtime.Scenes.Loaded += _ => Switches++;
    }

    public static ScenePlay Start(string scene, string? inputFile, Action? beforeFrame = null) => new(scene, inputFile, beforeFrame);

    public int Frame => Runtime.Clock.frameCount;

    public void Tick()
    {
        BeforeFrame?.Invoke();
        Runtime.Tick(FrameSeconds);
    }

    public void Stop() => Runtime.Shutdown();
}
