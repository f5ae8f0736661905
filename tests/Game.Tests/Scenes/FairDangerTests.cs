using Clawhook.Engine;
using Xunit.Abstractions;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>
/// The traps of each endless world, over a long seeded climb: none is placed on the cat, none stands
/// on the starting floor, and none ever reaches into a wall, wherever its wander, beat or spin takes
/// it. The punching hand is the one trap that goes through the wall, by design: it is only checked
/// where it is placed, resting outside the tower.
/// </summary>
public class FairDangerTests(ITestOutputHelper output)
{
    /// <summary>Units per second the cat is sent up: 90 floors in three minutes.</summary>
    const float ClimbSpeed = 20f;
    const int Frames = 3 * 60 * 60;
    /// <summary>The first view's top, above the starting floor: the cat starts under it with the camera at 0.</summary>
    const float StartingViewTop = EndlessWorld.HalfView;
    const float FloorsPerReport = 10f;

    [Theory]
    [InlineData("Scene1", 3)]
    [InlineData("Scene2", 3)]
    [InlineData("Scene3", 8)]
    public void NoTrapIsPlacedOnTheCatOrTheStartingFloorOrEverReachesIntoAWall(string scene, int seed)
    {
        var rt = GameContent.Play(scene, seed);
        var cat = GameObject.FindWithTag("Player")!;
        var body = cat.GetComponent<Rigidbody2D>()!;
        var catBox = cat.GetComponent<Collider2D>()!;
        // A ghost of a cat: it climbs through the traps, the springs and the shut gate it meets.
        foreach (var c in cat.GetComponentsInChildren<Collider2D>()) c.enabled = false;
        float startY = cat.transform.position.Y;
        var spawners = Behaviour.FindObjectsOfType<AccessoriesSpawn>().Where(s => !s.availableObjects.Any(EndlessWorld.IsCoins)).ToArray();
        Assert.NotEmpty(spawners);
        var seen = new HashSet<GameObject>();
        var placed = new Dictionary<string, int>();
        var problems = new List<string>();

        for (int frame = 1; frame <= Frames && problems.Count < 5; frame++)
        {
            body.velocity = new Vector2(6f * MathF.Cos(frame / 60f), ClimbSpeed);
            rt.Tick(1f / 60f);
            var walls = EndlessWorld.Walls();
            foreach (var trap in spawners.SelectMany(s => s.objects).Where(t => !t.IsMissing()))
            {
                var boxes = trap.GetComponentsInChildren<Collider2D>().Select(EndlessWorld.Bounds).ToList();
                bool isNew = seen.Add(trap);
                if (isNew)
                {
                    placed[trap.name] = placed.GetValueOrDefault(trap.name) + 1;
                    if (boxes.Any(b => EndlessWorld.Overlap(b, EndlessWorld.Bounds(catBox))))
                        problems.Add($"frame {frame}: {trap.name} placed on the cat at {trap.transform.position}");
                    if (boxes.Any(b => b.min.Y < StartingViewTop))
                        problems.Add($"frame {frame}: {trap.name} placed on the starting floor at {trap.transform.position}");
                }
                if (!isNew && trap.GetComponentInChildren<HandTrap>() is not null) continue;
                if (boxes.Any(b => walls.Any(w => EndlessWorld.Overlap(b, w))))
                    problems.Add($"frame {frame}: {trap.name} reaches into a wall at {trap.transform.position}");
            }
        }

        float floors = (cat.transform.position.Y - startY) / Score.FloorHeight;
        output.WriteLine($"{scene} seed {seed}: {floors:0} floors; traps per {FloorsPerReport} floors: "
            + string.Join(", ", placed.OrderBy(p => p.Key).Select(p => $"{p.Key.Replace("(Clone)", "")} {p.Value * FloorsPerReport / floors:0.0}")));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(floors > 80, $"the climb passed only {floors:0} floors");
    }
}
