using System.Text.RegularExpressions;
using Clawhook.Engine;
using Random = Clawhook.Engine.Random;

namespace Clawhook.Desktop.Tests;

/// <summary>
/// Two thousand sprites from four atlas pages at two sorting orders, every page at both orders and
/// the pages interleaved in creation order, strewn over two and a half screens of tower as the
/// spawners keep it: what lies out of view must cost nothing.
/// </summary>
public static class CrowdScene
{
    public const int Sprites = 2000;

    /// <summary>Half the view's height in world units.</summary>
    public const float HalfView = 20f;

    /// <summary>Sprites keep this far from the view's top and bottom edges (world units; the largest is 1.8 high), so each is wholly in view or out.</summary>
    const float EdgeGap = 1f;

    static readonly string[] names = { "cat_hero/idle_0", "coin/spin_0", "world1/wall_0", "trap/saw" };

    /// <summary>Sprites built wholly in view.</summary>
    public static int InView { get; private set; }

    public static void Build(Runtime rt)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = HalfView;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Random.InitState(3);
        InView = 0;
        for (int i = 0; i < Sprites; i++)
        {
            var name = names[i % names.Length];
            var renderer = new GameObject("s" + i).AddComponent<SpriteRenderer>();
            renderer.sprite = rt.Assets.Load<Sprite>(name) ?? throw new InvalidOperationException(name + " is not in content/art");
            renderer.sortingOrder = i / names.Length % 2 == 0 ? 0 : 5;
            float y = Height();
            if (MathF.Abs(y) < HalfView) InView++;
            renderer.transform.position = new Vector3(Random.Range(-10f, 10f), y, 0f);
            renderer.transform.localScale = new Vector3(0.3f, 0.3f, 1f);
        }
    }

    static float Height()
    {
        const float Tower = 2.5f * HalfView; // half of two and a half screens
        while (true)
        {
            float y = Random.Range(-Tower, Tower);
            if (MathF.Abs(MathF.Abs(y) - HalfView) > EdgeGap) return y;
        }
    }
}

[Collection(WindowCollection.Name)]
public class DrawCallTests
{
    const int MostCallsForTheCrowd = 12;

    readonly WindowRun run;

    public DrawCallTests(WindowRun run) => this.run = run;

    [DisplayFact]
    public void TwoThousandSpritesFromFourPagesTakeAtMostTwelveDrawCallsAndThoseOutOfViewNoQuad()
    {
        var crowd = run.Frames[WindowRun.CrowdFrames - 1];
        Assert.Equal(CrowdScene.Sprites, crowd.WorldRenderers);
        Assert.True(crowd.DrawCalls <= MostCallsForTheCrowd, $"{crowd.DrawCalls} draw calls");
        Assert.InRange(CrowdScene.InView, CrowdScene.Sprites / 4, CrowdScene.Sprites / 2);
        // A quad for each sprite in view, and one for the copy of the view into the window.
        Assert.Equal(CrowdScene.InView + 1, crowd.Quads);
    }
}

/// <summary>
/// The game's own scenes, each in a program of its own (one window a process), as a player starts
/// them; one after another and with the other windows, since a window that loses the focus to
/// another pauses its game.
/// </summary>
[Collection(WindowCollection.Name)]
public class SceneDrawCallTests
{
    const int MostCallsForAScene = 8;
    const int Frames = 90;

    /// <summary>Nobody at the controls; or the pause button pressed early, so most frames show the pause panel over the play.</summary>
    const string Idle = "[]", Paused = """[{"frame": 10, "click": "/PlayUI/PauseButton"}]""";

    static readonly (string scene, string input)[] runs =
    {
        ("MainMenu", Idle), ("Map", Idle), ("LevelChose", Idle), ("Tutorial", Idle),
        ("Scene1", Idle), ("S1Level1", Idle), ("HazardShowcase", Idle), ("EnemyShowcase", Idle), ("Demo", Idle),
        ("Scene1", Paused), ("Tutorial", Paused),
    };

    [DisplayFact]
    public void EveryFrameOfEverySceneTakesAtMostEightDrawCallsAndTheFirstFrameIsTimed()
    {
        foreach (var (scene, input) in runs)
        {
            var output = Play(scene, input);
            var drew = Regex.Match(output, @"drew (\d+) frames in at most (\d+) draw calls each");
            Assert.True(drew.Success, $"{scene} did not say what it drew:\n{output}");
            Assert.Equal(Frames, int.Parse(drew.Groups[1].Value));
            Assert.True(int.Parse(drew.Groups[2].Value) <= MostCallsForAScene, $"{scene} with input {input}: {drew.Value}");
            Assert.Matches(@"info: first frame after \d+ ms", output);
        }
    }

    /// <summary>The scene for some frames under that scripted input, and what the program logged.</summary>
    static string Play(string scene, string input)
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-calls").FullName;
        try
        {
            var script = Path.Combine(folder, "input.json");
            File.WriteAllText(script, input);
            var run = ProgramProcess.Run("--scene", scene, "--frames", $"{Frames}", "--input", script, "--data-dir", folder, "--verbose");
            Assert.True(run.ExitCode == 0, $"{scene}: exit {run.ExitCode}: {run.Error}");
            return run.Out;
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
