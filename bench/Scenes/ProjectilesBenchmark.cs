using System.Numerics;
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Bench;

/// <summary>
/// A scene as busy as a boss fight is going to be: 200 moving hazards (the game's own wandering
/// saws and blocks, from their templates) and 200 kinematic trigger zones moved from code among
/// them, in a shaft 20 units wide and 80 high. Reports the play figures once the tiered compiler
/// is done, and how many trigger entries the frames delivered.
/// <code>bench projectiles [--frames N]</code>
/// </summary>
public static class ProjectilesBenchmark
{
    const int DefaultFrames = 1200;
    const int Hazards = 200;
    const int Triggers = 200;
    const int Columns = 10;
    /// <summary>Units between neighbours in a row and between rows of the grid each kind is laid on.</summary>
    const float Spacing = 2f;
    const float RowHeight = 4f;
    static readonly string[] HazardTemplates = ["Saw", "WanderingBlock"];
    static readonly Vector2 TriggerSize = new(2f, 2f);

    public static int Run(string[] args)
    {
        int frames = Args.Int(args, "--frames", DefaultFrames);
        var runtime = Build();
        var warm = JitWarmup.Run(() => runtime.Tick(ScenePlay.FrameSeconds));
        int enteredBefore = TriggerSweep.Entered;
        var physicsBefore = Figures.PhysicsTimes.Of(runtime.Physics);
        var run = FrameMeter.Measure(runtime, frames, static () => 0);
        Figures.Line(
        [
            ("case", "projectiles"), ("frames", frames), ("hazards", Hazards), ("triggers", Triggers), ("objects", runtime.Objects.Count),
            .. run.PlayFigures(),
            .. Figures.PhysicsRatios(runtime.Physics, physicsBefore),
            ("trigger_enters_per_frame", Figures.Decimal((TriggerSweep.Entered - enteredBefore) / (double)frames)),
            .. warm.Figures("warmup_frames"),
        ]);
        return 0;
    }

    static Runtime Build()
    {
        var runtime = Boot.Create(new BootSettings { ContentRoot = Boot.FindContentRoot(), Store = new MemoryStore(), Seed = 1 });
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = 20f;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var templates = HazardTemplates.Select(runtime.Assets.Templates.Get).ToArray();
        for (int i = 0; i < Hazards; i++)
            runtime.Instantiate(templates[i % templates.Length], GridPoint(i, 0f), Quaternion.Identity, null);
        for (int i = 0; i < Triggers; i++)
        {
            var zone = new GameObject("zone" + i);
            zone.transform.position = GridPoint(i, RowHeight / 2f);
            zone.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            var box = zone.AddComponent<BoxCollider2D>();
            box.size = TriggerSize;
            box.isTrigger = true;
            zone.AddComponent<TriggerSweep>().phase = i;
        }
        return runtime;
    }

    /// <summary>Ten to a row across the shaft, twenty rows climbing from the bottom; <paramref name="lift"/> puts the triggers between the hazards' rows.</summary>
    static Vector3 GridPoint(int i, float lift) =>
        new(-9f + (i % Columns) * Spacing, -40f + (i / Columns) * RowHeight + lift, 0f);
}
