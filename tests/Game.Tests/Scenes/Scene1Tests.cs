/*
 * Plays the endless world through real frames and checks throwing, floor counting, coins, records,
 * death and restart, and a long climb. Tests steer the cat by scripted input, by setting its
 * velocity or by moving it straight to a line, coin or trap, then compare the static Score values
 * with the on-screen texts and the runtime's store. The single FloorCount line moves up 40 units
 * when crossed, so it can be climbed through again for the next floor. Most tests end by requiring
 * a log without warnings or errors.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>The first endless world played from the content, headless.</summary>
public class Scene1Tests
{
    /// <summary>A throw up and to the right, a swing to the right on D, a second tap that lets go.</summary>
    const string ThrowSwingLetGo = """
        [{"frame": 30, "pointer": "down", "world": [4, 8]},
         {"frame": 31, "pointer": "up"},
         {"frame": 80, "key": "D", "down": true},
         {"frame": 200, "key": "D", "down": false},
         {"frame": 260, "pointer": "down", "world": [0, 12]},
         {"frame": 261, "pointer": "up"}]
        """;

    /// <summary>
    /// Lets the script name its taps in world units: each point goes through the main camera to
    /// become a screen position.
    /// </summary>
    static Vector2 WorldToScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Ticks up to an absolute frame number, not by a number of frames; a frame already reached
    /// ticks nothing.
    /// </summary>
    static void Until(Runtime rt, int frame)
    {
        while (Time.frameCount < frame) rt.Tick(1f / 60f);
    }

    /// <summary>
    /// Looked up afresh at each use, because a reload puts another cat in the scene.
    /// </summary>
    static GameObject Cat => GameObject.FindWithTag("Player")!;

    /// <summary>Puts the cat just under a line and sends it up through it, as a climb would.</summary>
    static void ClimbThrough(Runtime rt, GameObject line)
    {
        // Starts 3 units below the line; 20 frames at 20 units per second cover about 6.7, so the
        // cat ends well above it. The speed is set again each frame because gravity would
        // otherwise eat into it.
        Cat.transform.position = new Vector3(0f, line.transform.position.Y - 3f, 0f);
        var body = Cat.GetComponent<Rigidbody2D>()!;
        for (int i = 0; i < 20; i++)
        {
            body.velocity = new Vector2(0f, 20f);
            rt.Tick(1f / 60f);
        }
    }

    static string TextOf(string path) => GameObject.Find(path)!.GetComponent<Text>()!.text;

    /// <summary>Every warning or error of the run.</summary>
    static IEnumerable<LogEntry> Problems() => Log.Lines.Where(l => l.Level != LogLevel.Info);

    [Fact]
    public void ThrowSwingLetGoThenAFloorAndACoinCountAndTheRecordsOutliveTheRun()
    {
        var rt = GameContent.Play("Scene1");
        rt.InputSource = new ScriptedInput(ThrowSwingLetGo, "throw.json", WorldToScreen);
        var cat = Cat;
        var thrower = cat.GetComponent<throwhook>()!;
        float startY = cat.transform.position.Y;

        // The record marker is expected one floor, 40 units, above the cat's start, to one decimal
        // place.
        Until(rt, 2);
        var marker = GameObject.Find("RecordMarker(Clone)");
        Assert.NotNull(marker);
        Assert.Equal(startY + 40f, marker!.transform.position.Y, 1);

        Until(rt, 90);
        var hook = GameObject.FindWithTag("Hook")!;
        Assert.True(thrower.ropeActive);
        Assert.Same(cat.GetComponent<Rigidbody2D>(), hook.GetComponent<RopeScript>()!.lastNode!.GetComponent<HingeJoint2D>()!.connectedBody);
        float furthestRight = cat.transform.position.X;
        // Stops at 255, before the tap at 260 lets go, so the furthest point belongs to the swing
        // on the rope.
        while (Time.frameCount < 255)
        {
            rt.Tick(1f / 60f);
            furthestRight = MathF.Max(furthestRight, cat.transform.position.X);
        }
        Assert.True(furthestRight > 5f, $"the cat swung only to x = {furthestRight}");
        Until(rt, 265);
        Assert.False(thrower.ropeActive);
        Assert.True(hook.IsMissing());

        var line = GameObject.Find("FloorCount")!;
        // Read before the climb, since the crossing itself moves the line.
        float lineY = line.transform.position.Y;
        ClimbThrough(rt, line);
        Assert.Equal(1, Score.Floor);
        Assert.Equal(1, Score.MaxFloor);
        Assert.Equal(lineY + 40f, line.transform.position.Y, 3);
        Assert.Equal("Floor: 1\nRecord:1", TextOf("/Canvas/RecordText"));

        // Taken before the pickup, so that the run's coins and the lasting balance can be compared
        // by how much each has grown.
        int coins = Score.score, balance = Score.ScoreAmount;
        var coin = NearestCoin(cat.transform.position);
        cat.transform.position = coin.transform.position;
        cat.GetComponent<Rigidbody2D>()!.velocity = Vector2.Zero;
        var meter = GameObject.FindWithTag("meter")!.transform.position;
        float toMeter = Vector3.Distance(coin.transform.position, meter);
        rt.Frames(2);
        // The cat may brush a neighbour of the coin too: every coin taken counts once in the run and the balance.
        Assert.InRange(Score.score, coins + 1, coins + 3);
        Assert.Equal(balance + Score.score - coins, Score.ScoreAmount);
        Assert.Equal("Floor: 1\nCoins: " + Score.ScoreAmount, TextOf("/Canvas/ScoreText"));
        Assert.StartsWith("Coin", rt.Audio.Played[^1].name);
        // The taken coin stays in the scene for its flight. After these frames it must be switched
        // off, with more than half of its way to the meter behind it.
        rt.Frames(31);
        Assert.False(coin.activeSelf);
        Assert.True(Vector3.Distance(coin.transform.position, meter) < toMeter / 2f, "the coin did not fly towards the meter");
        Assert.False(PlayerScript.dead);

        // Both values are read again just before the reload, as coins may have been added since
        // the first check; they are what the store must hold after it.
        int highScore = Score.score;
        balance = Score.ScoreAmount;
        SceneManager.LoadScene("Scene1");
        rt.Tick(1f / 60f);
        Assert.Equal(balance, rt.Store.GetInt(Keys.ScoreAmount));
        Assert.Equal(1, rt.Store.GetInt(Keys.MaxFloor));
        Assert.Equal(highScore, rt.Store.GetInt(Keys.highScore));

        // With one more frame the texts show the new run: the floor is back to 0, while the coins
        // and the record floor carry over.
        rt.Tick(1f / 60f);
        Assert.Equal("Floor: 0\nCoins: " + balance, TextOf("/Canvas/ScoreText"));
        Assert.Equal("Floor: 0\nRecord:1", TextOf("/Canvas/RecordText"));
        Assert.Empty(Problems());
    }

    [Fact]
    public void TheFifthFloorPopsAGreenFiveWithAFanfareThatStopsDriftingWhenItsAnimationEnds()
    {
        var rt = GameContent.Play("Scene1");
        rt.Frames(60);
        var line = GameObject.Find("FloorCount")!;
        // Four crossings bring the count to 4, one short of the first bonus, so the label must
        // still be fully transparent.
        for (int floor = 1; floor < 5; floor++) ClimbThrough(rt, line);
        var bonus = GameObject.Find("/Canvas/ClickText(Clone)")!;
        var label = bonus.GetComponent<Text>()!;
        Assert.Equal(0f, label.color.a);

        // Starts closer than ClimbThrough does and stops on the very frame the fifth floor counts,
        // so the label is read as it appears and its drift is measured from there.
        Cat.transform.position = new Vector3(0f, line.transform.position.Y - 1.5f, 0f);
        Cat.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, 20f);
        while (Score.Floor < 5) rt.Tick(1f / 60f);

        Assert.Equal("5", label.text);
        Assert.Equal(Color.green, label.color);
        Assert.Contains("sfx/FloorBonus", rt.Audio.Played.Select(p => p.name));
        float startY = bonus.transform.localPosition.Y;

        rt.Frames(30);
        Assert.True(bonus.transform.localPosition.Y > startY, "the bonus text does not drift up");
        Assert.Equal(1f, label.color.a);
        Assert.Equal(1f, bonus.transform.localScale.X, 3);

        // With the 30 frames before, this is 102 frames or 1.7 seconds after the bonus. The height
        // must then hold for another half second, with the label invisible.
        rt.Frames(72);
        float stoppedY = bonus.transform.localPosition.Y;
        rt.Frames(30);
        Assert.Equal(stoppedY, bonus.transform.localPosition.Y);
        Assert.Equal(0f, label.color.a);
        Assert.Empty(Problems());
    }

    [Fact]
    public void FiveMinutesOfClimbingCountFloorsWhileWallsAndBackgroundFillTheViewAndNothingPilesUp()
    {
        const float ClimbSpeed = 20f; // units per second: 150 floors in five minutes
        const int Frames = 5 * 60 * 60;
        var rt = GameContent.Play("Scene1");
        GameObject.Find("/Main Camera/Traps")!.SetActive(false);   // a climb through the tower itself, not a fight with its traps
        Behaviour.FindObjectOfType<Score>()!.KnightBoss = null;   // nor with its knight, who comes at 150 coins
        Behaviour.FindObjectOfType<WorldGate>()!.gameObject.SetActive(false);   // nor into the gate, which stays put at 150 coins
        var body = Cat.GetComponent<Rigidbody2D>()!;
        var camera = Camera.main!.transform;
        var spawners = camera.GetComponentsInChildren<TowerSpawner>();
        // The starting height of the line, kept because each crossing moves the line up; the
        // expected floor count is worked out from it.
        float firstLine = GameObject.Find("FloorCount")!.transform.position.Y;
        int afterOneMinute = 0, listedMost = 0;

        for (int frame = 1; frame <= Frames; frame++)
        {
            // The sideways speed swings the cat about 6 units to either side, short of the wall
            // columns at -11 and 11.
            body.velocity = new Vector2(6f * MathF.Cos(frame / 60f), ClimbSpeed);
            rt.Tick(1f / 60f);
            // The object count after one minute is the yardstick for the end: four more minutes
            // may change it by 40 at most, so leftovers of passed floors would show.
            if (frame == 60 * 60) afterOneMinute = rt.Objects.Count;
            listedMost = Math.Max(listedMost, spawners.Max(s => s.objects.Count));
            // In ten frames the view rises about 3.3 of its 40 units, so a gap would still be in
            // view at a later check.
            if (frame % 10 != 0) continue;
            float viewY = camera.position.Y;
            Assert.True(EndlessWorld.Fills("Wall", -11f, viewY), $"a gap in the left wall at frame {frame}");
            Assert.True(EndlessWorld.Fills("Wall", 11f, viewY), $"a gap in the right wall at frame {frame}");
            Assert.True(EndlessWorld.Fills("BackWall", 0f, viewY), $"a gap in the background at frame {frame}");
        }

        float top = Cat.transform.position.Y;
        // Gravity and drag take a little off the set speed within each step.
        Assert.InRange(top, 5700f, 6100f);
        // One line for the first crossing and one for each further 40 units: a top 5,880 above the
        // first line gives 147 + 1 = 148. The count may lag by one when the cat is just at a line.
        int linesPassed = (int)((top - firstLine) / 40f) + 1;
        Assert.InRange(Score.Floor, linesPassed - 1, linesPassed);
        Assert.Equal(Score.Floor, Score.MaxFloor);
        Assert.True(Score.score > 50, $"only {Score.score} coins were picked up");
        // The milestones of floors 5, 10, 20, 35, 50 and 100.
        Assert.Equal(6, rt.Audio.Played.Count(p => p.name == "sfx/FloorBonus"));
        Assert.InRange(listedMost, 1, 30);
        Assert.InRange(rt.Objects.Count, afterOneMinute - 40, afterOneMinute + 40);
        Assert.False(PlayerScript.dead);
        Assert.Empty(Problems());
    }

    /// <summary>The coin still waiting nearest to a point.</summary>
    [Fact]
    public void DieOnATrapSeeTheDeadPanelRestartAndFindALivingCatWithTheCoinsKept()
    {
        var rt = GameContent.Play("Scene1");
        var input = Tower.FrameInput.On(rt);
        var firstCat = Cat;
        // Takes a coin first, so that there is a balance above zero for the death and the restart
        // to keep.
        var coin = NearestCoin(firstCat.transform.position);
        firstCat.transform.position = coin.transform.position;
        rt.Frames(3);
        Assert.True(Score.ScoreAmount > 0);

        var saw = rt.Assets.Templates.Get("Saw");
        // The saw is placed three units above the cat, which has up to 300 frames, five seconds,
        // to meet it.
        Behaviour.Instantiate(saw, firstCat.transform.position + new Vector3(0, 3, 0), Quaternion.Identity);
        for (int i = 0; i < 300 && !PlayerScript.dead; i++) rt.Tick(1f / 60f);
        Assert.True(PlayerScript.dead, "the saw did not get the cat");
        rt.Frames(40);
        int balance = Score.ScoreAmount;

        Assert.False(firstCat.activeSelf);
        Assert.True(rt.FindByPath("/PlayUI/DeadPanel")!.activeInHierarchy);
        // The balance must be in the store already at death, before the restart button is pressed.
        Assert.Equal(balance, rt.Store.GetInt(Keys.ScoreAmount));

        input.Next(state => state.Click("/PlayUI/DeadPanel/RestartButton"));
        rt.Frames(2);
        var cat = Cat;
        Assert.NotSame(firstCat, cat);
        Assert.True(cat.activeInHierarchy);
        Assert.False(PlayerScript.dead);
        Assert.Equal(1f, Time.timeScale);
        // At least the old balance, not exactly it, which leaves room for coins taken in the new
        // run's first frames.
        Assert.True(Score.ScoreAmount >= balance, "the balance was lost on restart");
        Assert.Empty(Problems());
    }

    /// <summary>
    /// Sorts the ScorePoint objects found by distance and takes the first; with no coin in the
    /// scene First throws, which fails the test.
    /// </summary>
    static GameObject NearestCoin(Vector3 from) =>
        Behaviour.FindObjectsOfType<ScorePoint>().Select(c => c.gameObject)
            .OrderBy(c => Vector3.Distance(c.transform.position, from)).First();
}
