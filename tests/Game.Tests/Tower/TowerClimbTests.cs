using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tower;

/// <summary>
/// A tower built like the first endless world, climbed by a cat that rises at a steady speed and
/// sways across the tower: floors count, coins count, the walls and decoration keep coming, and
/// nothing piles up.
/// </summary>
public class TowerClimbTests
{
    /// <summary>Units per second the climber rises: 150 floors in five minutes.</summary>
    const float ClimbSpeed = 20f;

    const float PanelHeight = 10f;

    [Fact]
    public void FiveMinutesOfClimbingCountFloorsAndCoinsWhileTheTowerKeepsGoingAndNothingPilesUp()
    {
        var rt = RunFixture.Start("Scene1");
        var cat = Climber();
        var camera = CameraWithSpawners();
        Column("Wall", PanelHeight, count: 12, seam: 1.5f, x: -10.5f);
        Column("Wall", PanelHeight, count: 12, seam: 1.5f, x: 10.5f);
        Column("BackWall", PanelHeight, count: 8, seam: 0.3f, x: 0f);
        FloorLine();
        RunFixture.Score();

        var catBody = cat.GetComponent<Rigidbody2D>()!;
        int afterOneMinute = 0, spawnedMost = 0;
        const int Frames = 5 * 60 * 60;
        for (int frame = 1; frame <= Frames; frame++)
        {
            float t = frame / 60f;
            catBody.velocity = new Vector2(8f * MathF.Cos(t), ClimbSpeed);
            rt.Tick();
            if (frame == 60 * 60) afterOneMinute = rt.Objects.Count;
            spawnedMost = Math.Max(spawnedMost, camera.GetComponentsInChildren<TowerSpawner>().Max(s => s.objects.Count));
        }

        float top = cat.transform.position.Y;
        Assert.InRange(top, 5900f, 6100f);
        // The cat's box touches a floor line a unit before its centre reaches it.
        int linesReached = (int)((top + 1f) / 40f);
        Assert.InRange(Score.Floor, linesReached - 1, linesReached);
        Assert.Equal(Score.Floor, Score.MaxFloor);
        Assert.True(Score.score > 50, $"only {Score.score} coins were picked up");
        float viewY = camera.transform.position.Y;
        Assert.InRange(viewY - top, 0f, 11f);
        foreach (var tag in new[] { "Wall", "BackWall" })
            Assert.Contains(GameObject.FindGameObjectsWithTag(tag), p => MathF.Abs(p.transform.position.Y - viewY) < PanelHeight);
        Assert.InRange(spawnedMost, 1, 30);
        Assert.InRange(rt.Objects.Count, afterOneMinute - 40, afterOneMinute + 40);
    }

    /// <summary>A cat that comes out of a portal above the line has climbed the floors it skipped; one that only nears it has not.</summary>
    [Theory]
    [InlineData(38f, 0)]     // just under the line at 40
    [InlineData(50f, 1)]     // past it
    [InlineData(95f, 2)]     // past it and the next one at 80
    public void ACatPutAboveTheLineCountsTheFloorsItSkipped(float outAt, int floors)
    {
        var rt = RunFixture.Start("Scene1");
        var cat = Climber();
        FloorLine();
        RunFixture.Score();
        rt.Tick();

        cat.transform.position = new Vector3(0f, outAt, 0f);
        for (int i = 0; i < 3; i++) rt.Tick();

        Assert.Equal(floors, Score.Floor);
        Assert.Equal(40f * (floors + 1), GameObject.Find("FloorCount")!.transform.position.Y);
    }

    static GameObject Climber()
    {
        var cat = RunFixture.Cat(0f);
        var body = cat.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        cat.AddComponent<BoxCollider2D>();
        return cat;
    }

    /// <summary>The view of the phone (40 units high, 9:16) with the loop zone below it and the spawners riding along.</summary>
    static GameObject CameraWithSpawners()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        lens.orthographicSize = 20f;
        lens.aspect = 9f / 16f;
        camera.transform.position = new Vector3(0f, 10f, -10f);
        camera.AddComponent<SmoothCameraFollow>();

        var zone = Child(camera, "LoopZone", -35f);
        zone.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(40f, 2f);
        box.isTrigger = true;
        zone.AddComponent<BWLoop>();

        Child(camera, "Decoration", 0f).AddComponent<BGlooper>().availableObjects = new[] { RunFixture.Template("Torch") };
        Child(camera, "Coins", 0f).AddComponent<AccessoriesSpawn>().availableObjects = new[] { CoinRow() };
        Child(camera, "SpringsLeft", 0f).AddComponent<SpringRandom>().availableObjects = new[] { RunFixture.Template("Spring") };
        Child(camera, "SpringsRight", 0f).AddComponent<SpringRandomR>().availableObjects = new[] { RunFixture.Template("Spring") };
        return camera;
    }

    static GameObject Child(GameObject parent, string name, float y)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform);
        child.transform.localPosition = new Vector3(0f, y, 10f);
        return child;
    }

    /// <summary>A row of coins across the tower, so the swaying cat passes through one.</summary>
    static GameObject CoinRow()
    {
        var row = RunFixture.Template("CoinRow");
        for (int i = -4; i <= 4; i++)
        {
            var coin = new GameObject("Coin", template: true);
            coin.transform.SetParent(row.transform);
            coin.transform.localPosition = new Vector3(2f * i, 0f, 0f);
            var trigger = coin.AddComponent<BoxCollider2D>();
            trigger.size = new Vector2(2f, 1f);
            trigger.isTrigger = true;
            coin.AddComponent<ScorePoint>();
        }
        return row;
    }

    static void Column(string tag, float height, int count, float seam, float x)
    {
        float spacing = height - seam / count;
        for (int i = 0; i < count; i++)
        {
            var panel = new GameObject(tag) { tag = tag };
            panel.transform.position = new Vector3(x, -20f + i * spacing, 0f);
            panel.AddComponent<BoxCollider2D>().size = new Vector2(1f, height);
        }
    }

    static void FloorLine()
    {
        var line = new GameObject("FloorCount");
        line.transform.position = new Vector3(0f, 40f, 0f);
        var trigger = line.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(20f, 1f);
        trigger.isTrigger = true;
        line.AddComponent<FloorCount>();
    }
}
