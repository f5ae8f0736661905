/*
 * Tests the bonus texts shown at certain floors, the achievements unlocked with them and the
 * conditions that hold them back. Climb sets Score.Floor by hand and ticks one frame per entry,
 * noting the frames in which a new text started. The floors passed in therefore decide which
 * milestones are met and in what order.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

public class MilestoneTests
{
    static readonly Color Magenta = new(1f, 0f, 1f);
    static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f);
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>Each frame in which the bonus text started: the floor, the number shown and its colour.</summary>
    static List<(int floor, string shown, Color colour)> Climb(Runtime rt, IEnumerable<int> floors)
    {
        var shown = new List<(int, string, Color)>();
        foreach (var floor in floors)
        {
            // A rise in the "Hello" count over the tick marks a new bonus. Single then demands
            // exactly one ClickText copy, so a leftover text from an earlier bonus would fail the
            // test.
            int before = RunFixture.Count("Hello");
            Score.Floor = floor;
            rt.Tick();
            if (RunFixture.Count("Hello") == before) continue;
            var label = RunFixture.Copies("ClickText").Single().GetComponent<Text>()!;
            shown.Add((floor, label.text, label.color));
        }
        return shown;
    }

    [Fact]
    public void ClimbingToFloor500ShowsEachBonusOnceWithItsColourAndAchievement()
    {
        var rt = RunFixture.Start("Scene1");
        var services = new RecordingServices(true);
        GameServices.current = services;
        RunFixture.Cat();
        RunFixture.Score();
        rt.Tick();

        // Every floor is held for two frames: a milestone fires once, not every frame.
        var shown = Climb(rt, Enumerable.Range(1, 500).SelectMany(f => new[] { f, f }));

        Assert.Equal(new[]
        {
            (5, "5", Color.green), (10, "10", Color.green), (20, "20", Color.blue), (35, "35", Color.blue),
            (50, "50", Magenta), (100, "100", Yellow), (200, "50", Color.red), (500, "100", Grey),
        }, shown);
        // Eight bonuses bring five unlocks, listed in climbing order; a repeat on a floor's second
        // frame would add an entry and fail.
        Assert.Equal(new[]
        {
            GPS.achievement_too_ez, GPS.achievement_its_only_beginning, GPS.achievement_give_me_more,
            GPS.achievement_impossible, GPS.achievement_are_you_ok,
        }, services.Unlocked);
    }

    /// <summary>
    /// Floors 5, 20, 50 and 200 need the gate as it starts, and 10, 35, 100 and 500 need it
    /// flipped; each bonus shown flips it. So 10 then 20 shows just "20", and 5 then 20 just "5",
    /// as 10 never flipped the gate back. From 35 the first bonus is 50's, and 200 shows "50".
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, "20")]
    [InlineData(new[] { 5, 20 }, "5")]
    [InlineData(new[] { 5, 10, 20, 35 }, "5,10,20,35")]
    [InlineData(new[] { 35, 50, 100, 200 }, "50,100,50")]
    [InlineData(new[] { 200, 500 }, "50,100")]
    public void TheGateAlternatesSoAMilestoneWaitsForTheOneBeforeIt(int[] floors, string expected)
    {
        var rt = RunFixture.Start("Scene2");
        RunFixture.Cat();
        RunFixture.Score();
        rt.Tick();

        var shown = Climb(rt, floors);

        Assert.Equal(expected, string.Join(",", shown.Select(s => s.shown)));
    }

    /// <summary>
    /// The two cases separate the conditions: a cat that is there but dead, and no cat with the
    /// dead flag off. Either alone must be enough to stop the spawns.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ADeadCatOrNoCatStopsMilestonesBossesAndMarkerButCoinsAndFloorsCount(bool catThere, bool dead)
    {
        var rt = RunFixture.Start("Scene1");
        if (catThere) RunFixture.Cat();
        var score = RunFixture.Score();
        score.KnightBoss = RunFixture.Template("Knight");
        score.nameplate = RunFixture.Template("Nameplate");
        PlayerScript.dead = dead;
        rt.Tick();
        Score.score = 149;

        Score.AddPoint();
        // Five floors reach the first milestone, where a living cat would get a bonus, so the zero
        // count below is down to the cat's state.
        for (int i = 0; i < 5; i++) Score.AddFloor();
        rt.Frames(3);

        Assert.Equal(0, RunFixture.Count("Hello"));
        Assert.Empty(RunFixture.Copies("Knight"));
        Assert.Empty(RunFixture.Copies("Nameplate"));
        Assert.Equal(150, Score.score);
        Assert.Equal(5, Score.Floor);
    }
}
