using Clawhook.Engine;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>What a climb of an endless world by the <see cref="WorldClimber"/> met and left behind.</summary>
sealed record WorldClimbReport(
    string Scene, int Frames, int FloorsClimbed, int BestFloor, int Deaths,
    int ObjectsAfterOneMinute, int MostObjects, int MostListed, List<string> Gaps, Dictionary<string, int> Killers)
{
    public override string ToString() =>
        $"{Scene}: {Frames / 3600f:0.#} min, {FloorsClimbed} floors climbed (best run {BestFloor}), {Deaths} deaths"
        + $" ({(FloorsClimbed == 0 ? 0 : Deaths * 10f / FloorsClimbed):0.0} per 10 floors), objects {ObjectsAfterOneMinute} after a minute and {MostObjects} at the most, longest spawner list {MostListed}; deaths by "
        + string.Join(", ", Killers.OrderByDescending(k => k.Value).Select(k => $"{k.Key} {k.Value}"));
}

/// <summary>
/// Plays an endless world from the content with the scripted climber, restarts included, and
/// watches every tenth frame that the walls and the background fill the view and what the
/// spawners hold.
/// </summary>
static class WorldClimb
{
    const int FramesPerMinute = 60 * 60;
    const int CheckEvery = 10;
    const int MostGapsKept = 5;
    /// <summary>A death with no trap nearer than this many units to the cat is put down to a fall.</summary>
    const float KillerReach = 6f;

    public static WorldClimbReport Play(string scene, int seed, int frames)
    {
        var rt = GameContent.Play(scene, seed);
        var climber = new WorldClimber();
        rt.InputSource = climber;
        int afterOneMinute = 0, mostListed = 0, mostObjects = 0;
        var gaps = new List<string>();
        var killers = new Dictionary<string, int>();
        bool wasDead = false;
        var lastSeen = Vector3.Zero;
        for (int frame = 1; frame <= frames; frame++)
        {
            rt.Tick(1f / 60f);
            if (CatDead.IsDead && !wasDead) NoteKiller(killers, lastSeen);
            wasDead = CatDead.IsDead;
            if (GameObject.FindWithTag("Player") is { } cat) lastSeen = cat.transform.position;
            if (frame == FramesPerMinute) afterOneMinute = rt.Objects.Count;
            if (frame % CheckEvery != 0 || Camera.main is not { } camera) continue;
            mostObjects = Math.Max(mostObjects, rt.Objects.Count);
            mostListed = Math.Max(mostListed, Behaviour.FindObjectsOfType<TowerSpawner>().Max(s => s.objects.Count));
            float viewY = camera.transform.position.Y;
            foreach (var (tag, x) in new[] { ("Wall", -11f), ("Wall", 11f), ("BackWall", 0f) })
                if (!EndlessWorld.Fills(tag, x, viewY) && gaps.Count < MostGapsKept) gaps.Add($"frame {frame}: a gap in the {tag} column at x = {x}");
        }
        return new WorldClimbReport(scene, frames, climber.FloorsClimbed, climber.BestFloor, climber.Deaths,
            afterOneMinute, mostObjects, mostListed, gaps, killers);
    }

    /// <summary>
    /// Five minutes of a careful climb: floors count and the best run reaches a few, the walls and
    /// the background never leave a gap, nothing piles up, and nothing is logged but information.
    /// </summary>
    public static void FiveMinutesAreClimbable(string scene, int seed, Action<string> output)
    {
        const int FiveMinutes = 5 * FramesPerMinute;
        const int FewestFloors = 10;
        const int BestRunFloors = 2;
        const int LongestList = 30;
        var report = Play(scene, seed, FiveMinutes);
        output(report.ToString());

        Assert.True(report.Gaps.Count == 0, string.Join("\n", report.Gaps));
        Assert.True(report.FloorsClimbed >= FewestFloors, report.ToString());
        Assert.True(report.BestFloor >= BestRunFloors, report.ToString());
        Assert.Equal(report.BestFloor, Score.MaxFloor);
        Assert.InRange(report.MostListed, 1, LongestList);
        // Runs end and start again; what one run leaves, the next would add to.
        Assert.InRange(report.MostObjects, report.ObjectsAfterOneMinute / 2, report.ObjectsAfterOneMinute * 3 / 2);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>The placed thing nearest where the cat was last seen alive, by its template's name, or the fall.</summary>
    static void NoteKiller(Dictionary<string, int> killers, Vector3 at)
    {
        var nearest = EndlessWorld.Traps().SelectMany(o => o.GetComponentsInChildren<Collider2D>().Select(c => (o.name, d: Vector2.Distance(c.transform.position.XY(), at.XY()))))
            .OrderBy(p => p.d).FirstOrDefault();
        string killer = nearest.name is not null && nearest.d < KillerReach ? nearest.name.Replace("(Clone)", "") : "a fall or the edge";
        killers[killer] = killers.GetValueOrDefault(killer) + 1;
    }

    /// <summary>Puts the cat under the world's gate, clear of both its boxes, with the coins and sends it up into it, as a climb would.</summary>
    internal static void IntoTheGate(Runtime rt, WorldGate gate, int coins)
    {
        const float Below = 9f;
        var cat = GameObject.FindWithTag("Player")!;
        var body = cat.GetComponent<Rigidbody2D>()!;
        Score.score = coins;
        cat.transform.position = gate.transform.position - new Vector3(0f, Below, 0f);
        body.velocity = Vector2.Zero;
        rt.Tick(1f / 60f);
        for (int i = 0; i < 45 && !CatDead.IsDead; i++)
        {
            body.velocity = new Vector2(0f, 20f);
            rt.Tick(1f / 60f);
        }
    }
}
