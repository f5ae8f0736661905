using Clawhook.Engine;
using Random = Clawhook.Engine.Random;

namespace Clawhook.Desktop.Tests;

/// <summary>Two thousand sprites from three atlas pages at two sorting orders, pages interleaved in creation order.</summary>
public static class CrowdScene
{
    public const int Sprites = 2000;
    static readonly string[] names = { "cat_hero/idle_0", "coin/spin_0", "world1/wall_0" };

    public static void Build(Runtime rt)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = 20f;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Random.InitState(3);
        for (int i = 0; i < Sprites; i++)
        {
            var renderer = new GameObject("s" + i).AddComponent<SpriteRenderer>();
            renderer.sprite = rt.Assets.Load<Sprite>(names[i % names.Length]) ?? throw new InvalidOperationException(names[i % names.Length] + " is not in content/art");
            renderer.sortingOrder = i % 2 == 0 ? 0 : 5;
            renderer.transform.position = new Vector3(Random.Range(-10f, 10f), Random.Range(-18f, 18f), 0f);
            renderer.transform.localScale = new Vector3(0.3f, 0.3f, 1f);
        }
    }
}

[Collection(WindowCollection.Name)]
public class DrawCallTests
{
    readonly WindowRun run;

    public DrawCallTests(WindowRun run) => this.run = run;

    [DisplayFact]
    public void TwoThousandSpritesFromThreePagesTakeFewerThanTenDrawCalls()
    {
        var crowd = run.Frames[WindowRun.CrowdFrames - 1];
        Assert.Equal(CrowdScene.Sprites, crowd.WorldRenderers);
        // Two orders times three pages, and one copy of the view into the window.
        Assert.Equal(7, crowd.DrawCalls);
    }
}
