using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>The enemies that go after the cat's height or walk a beat: the lunging head, the reaper and the wall shark.</summary>
public class EnemyPursuitTests
{
    const float Dt = 1f / 60f;

    static T Enemy<T>(Vector3 at, string tag = "Untagged") where T : Behaviour, new()
    {
        var obj = new GameObject(typeof(T).Name) { tag = tag };
        obj.transform.position = at;
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Level is an exact match of the heights rounded to whole units, halves away from nought: a
    /// cat at 10.5 is at 11 (banker's rounding would say 10), at -0.5 it is at -1.
    /// </summary>
    [Theory]
    [InlineData(10.2f, 10.4f, -3f, true)]
    [InlineData(10.2f, 9.5f, 3f, true)]
    [InlineData(10.2f, 10.5f, -3f, false)]
    [InlineData(-0.2f, -0.5f, 3f, false)]
    [InlineData(-0.2f, 0.3f, 3f, true)]
    [InlineData(10.2f, 12f, 3f, false)]
    public void TheHeadLungesAtTheCatOnEveryFrameTheRoundedHeightsMatch(float headY, float catY, float catDx, bool lunges)
    {
        var room = new HazardRoom();
        HazardRoom.Cat(new Vector3(catDx, catY, 0f));
        var head = Enemy<JumpingHead>(new Vector3(0f, headY, 0f));
        var body = head.gameObject.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        room.Frames(1);

        head.Update();
        head.Update();

        // Three lunges, the frame's and two more, each an impulse of 10 on a body of mass 1.
        Assert.Equal(lunges ? MathF.Sign(catDx) * 30f : 0f, body.velocity.X, 3);
        Assert.Equal(lunges ? 1f : 0f, body.gravityScale);
        Assert.Equal(lunges ? 3 : 0, room.Played.Count(n => n == "FlyingHead"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReaperBobsBySineOfTheGameTimeOrWhilePausedOfTheFrameTime(bool paused)
    {
        var room = new HazardRoom();
        var grim = Enemy<GrimSkript>(new Vector3(0f, 20f, 0f));
        room.Frames(30);
        Pause.Paused = paused;
        try
        {
            float y = grim.transform.position.Y;
            room.Frames(1);
            float t = paused ? Dt : Time.time;
            Assert.Equal(y + 0.1f * MathF.Sin(5f * t), grim.transform.position.Y, 5);
        }
        finally { Pause.Paused = false; }
    }

    /// <summary>From the middle it drifts left at 2 units a second whatever the scene set, turns at -8 and at 8, and faces its way.</summary>
    [Fact]
    public void TheReaperPatrolsBetweenMinusEightAndEightMirroredToItsWay()
    {
        var room = new HazardRoom();
        var grim = Enemy<GrimSkript>(new Vector3(0f, 20f, 0f));
        grim.speed = 7f;
        room.Frames(1);
        Assert.Equal(-2f * Dt, grim.transform.position.X, 4);

        float lowest = 0f, highest = 0f;
        for (int i = 0; i < 20 * 60; i++)
        {
            float x = grim.transform.position.X;
            bool facesLeft = grim.transform.localScale.X > 0f;
            room.Frames(1);
            float step = grim.transform.position.X - x;
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
            Assert.Equal(step < 0f, facesLeft);
        }
        Assert.InRange(lowest, -8f - 2f * Dt, -8f + 1e-3f);
        Assert.InRange(highest, 8f - 1e-3f, 8f + 2f * Dt);
    }

    /// <summary>
    /// At 0.1 s a frame the shark covers 2 units each frame from its wall towards the cat, so its
    /// height closes on the cat's while it never leaves the side of its wall by more than the step.
    /// </summary>
    [Theory]
    [InlineData("SharkR", 10.2f)]
    [InlineData("SharkL", -10.3f)]
    [InlineData("Untagged", -10.3f)]
    public void TheSharkChasesTheCatsHeightAtTwentyUnitsASecondFromBesideItsWall(string tag, float wallX)
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(0f, 7f, 0f));
        var shark = Enemy<SharkMov>(new Vector3(0f, 0f, 2f), tag);

        void Chase(Vector2 catAt)
        {
            for (int i = 0; i < 30; i++)
            {
                float y = shark.transform.position.Y;
                room.Frames(1, 0.1f);
                var expected = Motion.MoveTowards(new Vector2(wallX, y), catAt, 2f);
                Assert.Equal(new Vector3(expected, 0f), shark.transform.position);
            }
            Assert.InRange(shark.transform.position.Y, catAt.Y - 0.5f, catAt.Y + 0.5f);
        }

        Chase(new Vector2(0f, 7f));
        cat.transform.position = new Vector3(5f, -3f, 0f);
        Chase(new Vector2(5f, -3f));
    }

    /// <summary>Both flags start true, so the first frame turns it once whichever side the cat is on; then each crossing turns it.</summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(-5f)]
    public void TheSharkTurnsItsNoseOnceAtFirstThenEachTimeTheCatCrossesItsHeight(float catY)
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(0f, catY, 0f));
        var shark = Enemy<SharkMov>(Vector3.Zero);
        var flips = new List<float>();
        void Frames(int n) { for (int i = 0; i < n; i++) { room.Frames(1); flips.Add(shark.transform.localScale.Y); } }

        Frames(3);
        Assert.Equal(new[] { -1f, -1f, -1f }, flips);
        cat.transform.position = new Vector3(0f, -catY * 20f, 0f);
        Frames(3);
        cat.transform.position = new Vector3(0f, catY * 20f, 0f);
        Frames(3);

        Assert.Equal(new[] { -1f, -1f, -1f, 1f, 1f, 1f, -1f, -1f, -1f }, flips);
    }

    /// <summary>Impulses of 200 sideways and 100 up on a cat of mass 5; at the very same x both are given and two dying sharks appear.</summary>
    [Theory]
    [InlineData(-1f, -40f, 20f, 1)]
    [InlineData(1f, 40f, 20f, 1)]
    [InlineData(0f, 0f, 40f, 2)]
    public void ACatTouchingTheSharkIsFlungAwayAndTheSharkDies(float catDx, float vx, float vy, int dyingSharks)
    {
        var room = new HazardRoom();
        var cat = HazardRoom.Cat(new Vector3(-10.3f + catDx, 5f, 0f));
        var body = cat.AddComponent<Rigidbody2D>();
        body.mass = 5f;
        body.gravityScale = 0f;
        var shark = Enemy<SharkMov>(new Vector3(-10.3f, 5f, 0f));
        shark.SharkDeath = room.Runtime.Assets.Templates.Get("DeadShark");
        shark.enabled = false;
        room.Frames(1);

        shark.OnCollisionEnter2D(new Collision2D(cat, cat.AddComponent<BoxCollider2D>()));

        Assert.Equal(new Vector2(vx, vy), body.velocity);
        Assert.False(shark.gameObject.activeSelf);
        Assert.Equal(dyingSharks, room.Runtime.Objects.Count(o => o.name == "DeadShark(Clone)"));
        Assert.Contains("SharkDeath", room.Played);
    }

    [Theory]
    [InlineData("WallTrap", false)]
    [InlineData("Traps", true)]
    public void OnlyAWallTrapKillsTheSharkBesidesTheCat(string tag, bool stillSwims)
    {
        var room = new HazardRoom();
        var shark = Enemy<SharkMov>(Vector3.Zero);
        room.Frames(1);
        shark.OnCollisionEnter2D(HazardRoom.ContactWith(tag));
        Assert.Equal(stillSwims, shark.gameObject.activeSelf);
        Assert.Empty(room.Played);
    }
}
