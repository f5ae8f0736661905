using System.Runtime.InteropServices;
using Clawhook.Desktop.Window;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests;

/// <summary>
/// One real window for the whole test run (MonoGame cannot open a second one in the same process
/// under Mesa): the crowd scene is drawn for some frames, then replaced by the smoke scene, whose
/// last frame is saved as the screenshot.
/// </summary>
public sealed class WindowRun
{
    public const int CrowdFrames = 3;
    public const int SmokeFrames = 5;

    public Png Shot { get; }
    public IReadOnlyList<FrameStats> Frames { get; }
    public int ExitCode { get; }

    public WindowRun()
    {
        // No sound card on test machines: OpenAL reads this from the process's native environment.
        setenv("ALSOFT_DRIVERS", "null", 1);
        var runtime = new Runtime { Assets = new AssetRegistry(RepoContent.Root()), RethrowExceptions = true };
        CrowdScene.Build(runtime);
        new GameObject("stage switch").AddComponent<StageSwitch>();
        var stats = new List<FrameStats>();
        var shot = Path.Combine(Path.GetTempPath(), $"clawhook-shot-{Guid.NewGuid():N}.png");
        try
        {
            ExitCode = WindowHost.Run(runtime, new WindowOptions
            {
                Frames = CrowdFrames + SmokeFrames,
                ScreenshotPath = shot,
                FixedFrameTime = 1f / 60f,
                OnFrameDrawn = stats.Add,
            });
            Shot = new Png(shot);
        }
        finally { File.Delete(shot); }
        Frames = stats;
    }

    /// <summary>At the first frame after the crowd's, clears the crowd away and builds the smoke scene.</summary>
    sealed class StageSwitch : Behaviour
    {
        public override void Update()
        {
            if (Time.frameCount != CrowdFrames + 1) return;
            foreach (var obj in Runtime.Current.Objects.ToArray())
                if (obj != gameObject) Destroy(obj);
            SmokeScene.Build(Runtime.Current);
        }
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
