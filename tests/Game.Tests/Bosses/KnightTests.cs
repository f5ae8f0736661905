using Clawhook.Engine;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>The knight from its template, in a room held at the camera's origin.</summary>
public class KnightTests
{
    sealed class Knight
    {
        public readonly KnightRoom Room;
        public readonly GameObject Root;
        public readonly KnightPosition Position;
        public readonly KnightHitCounter Hits;
        public readonly Animator Anim;

        public Knight(int seed = 0, bool withCat = true, Vector3? catAt = null)
        {
            Room = new KnightRoom(seed);
            // A cat without its controller: the knight's edges cannot end it, so the fight's rules show alone.
            if (withCat) KnightRoom.Cat(catAt ?? new Vector3(3f, 5f, 0f), withController: false);
            Room.Frames(1);
            Root = Room.Copy("KnightBoss", new Vector3(-0.27f, 20f, 0f));
            Position = Root.GetComponent<KnightPosition>()!;
            Hits = Root.GetComponentInChildren<KnightHitCounter>()!;
            Anim = Hits.GetComponent<Animator>()!;
        }

        public bool Attacking => Anim.GetBool("Sword") || Anim.GetBool("Laser");
    }

    [Fact]
    public void TheKnightTakesItsPlaceHoldsTheCameraAndRaisesItsArenaWalls()
    {
        var k = new Knight();
        k.Room.Frames(2);

        Assert.Equal(new Vector3(-9f, -10f, 0f), k.Root.transform.position);
        Assert.True(KnightPosition.StopCamera && KnightPosition.Boss1Ready);
        var bottom = GameObject.Find("KnightArenaBottom(Clone)")!;
        var top = GameObject.Find("KnightArenaTop(Clone)")!;
        Assert.Equal(new Vector3(7f, -15f, 0f), bottom.transform.position);
        Assert.Equal(new Vector3(7f, 25f, 0f), top.transform.position);
        // The floor comes up into place and the ceiling down: the arena's floor ends 15 below the camera, its ceiling 25 above.
        var floor = GameObject.Find("/KnightArenaBottom(Clone)/Slab/Stone")!;
        var ceiling = GameObject.Find("/KnightArenaTop(Clone)/Slab/Stone")!;
        Assert.True(floor.transform.position.Y < -16.5f);
        Assert.True(ceiling.transform.position.Y > 27.5f);
        k.Room.Seconds(1f);
        Assert.Equal(-16f, floor.transform.position.Y, 3);
        Assert.Equal(26f, ceiling.transform.position.Y, 3);
        Assert.Contains("WallSpawn", k.Room.Played);
    }

    /// <summary>
    /// Whatever the draws, the first attack comes 2 s after the knight; a sword dash to the left
    /// never fires the laser, a dash to the right always does, and each next choice comes 2 s after a
    /// sword alone or 5 s after a laser.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AttacksComeOnTheTimerAndADashRightAlwaysFiresTheLaser(int seed)
    {
        var k = new Knight(seed);
        var choices = new List<(int frame, bool sword, bool laser, bool left, bool right)>();
        float last = k.Position.theCountdown;
        for (int f = 1; f <= 60 * 30; f++)
        {
            k.Room.Frames(1);
            float now = k.Position.theCountdown;
            if (now > last) choices.Add((f, k.Anim.GetBool("Sword"), k.Anim.GetBool("Laser"), k.Position.left, k.Position.right));
            last = now;
        }

        Assert.InRange(choices[0].frame, 119, 121);
        foreach (var c in choices)
        {
            Assert.False(c.sword && c.laser);
            if (c.sword) Assert.False(c.right);               // a sword alone dashes left (at the left edge that dash is over at once)
            if (c.right) Assert.True(c.laser);                // a dash right comes with the laser
        }
        // A choice waits for the countdown to reach 5 and for a routine to free it: the sword frees it
        // after 1 s, a laser after 5 s, and a laser that outlives a newer choice frees the one after.
        for (int i = 1; i < choices.Count; i++)
        {
            int gap = choices[i].frame - choices[i - 1].frame;
            if (choices[i - 1].sword) Assert.InRange(gap, 120, 121);
            else Assert.True(gap is (>= 120 and <= 121) or (>= 180 and <= 182) or (>= 300 and <= 302), $"gap of {gap} frames");
        }
    }

    [Fact]
    public void TheKnightTurnsToFaceTheCatByMirroring()
    {
        var k = new Knight(catAt: new Vector3(3f, 5f, 0f));
        var cat = GameObject.FindWithTag("Player")!;
        k.Room.Frames(2);
        Assert.Equal(1f, k.Root.transform.localScale.X);

        cat.transform.position = new Vector3(-10.5f, 5f, 0f);
        k.Room.Frames(2);
        Assert.Equal(-1f, k.Root.transform.localScale.X);
        Assert.Equal(-12f, k.Hits.transform.position.X, 3);   // the body, 3 ahead of the root, now on its left

        cat.transform.position = new Vector3(0f, 5f, 0f);
        k.Room.Frames(2);
        Assert.Equal(1f, k.Root.transform.localScale.X);
    }

    /// <summary>
    /// Each entry of the cat is a hit that throws it back away from the knight; the saws fall at 2
    /// points, the third hit stores "Cloak" and reports the achievement, and the hits of the dying
    /// knight cost points but give nothing again. 3 s later the knight and its walls are gone and the
    /// camera is free; the defeat flag stays up.
    /// </summary>
    [Fact]
    public void ThreeHitsBeatTheKnightAndTheTrophyIsWrittenOnce()
    {
        var k = new Knight();
        var cat = GameObject.FindWithTag("Player")!;
        var body = cat.GetComponent<Rigidbody2D>()!;
        k.Room.Frames(1);

        void Hit(float catX)
        {
            cat.transform.position = new Vector3(catX, 5f, 0f);
            body.velocity = Vector2.Zero;
            k.Hits.OnTriggerEnter2D(KnightRoom.ColliderOf(cat));
        }

        Hit(-10f);
        Assert.Equal(new Vector2(-200f, 100f), body.velocity);
        Assert.Equal(2, k.Hits.BossHp);
        Assert.Equal(new Vector3(4.6f, 58f, 0f), GameObject.Find("KnightSaws(Clone)")!.transform.position);
        Assert.Equal(new[] { "KnightHit" }, k.Room.Played.Where(n => n == "KnightHit"));

        Hit(10f);
        Assert.Equal(new Vector2(200f, 100f), body.velocity);
        Assert.Equal(1, k.Hits.BossHp);
        Hit(k.Hits.transform.position.X);
        Assert.Equal(new Vector2(0f, 200f), body.velocity);   // at the same x both pushes: only up remains
        Assert.True(KnightHitCounter.KnightDead);
        Assert.Equal(1, k.Room.Store.GetInt(Keys.Cloak));
        Assert.Equal(new[] { GPS.achievement_just_like_a_duck_sauce }, k.Room.Services.Unlocked);

        k.Room.Frames(2);
        Assert.False(KnightPosition.StopCamera || KnightPosition.Boss1Ready);
        Assert.Equal("Dead", k.Anim.currentStateName);
        Hit(5f);
        Assert.Equal(-1, k.Hits.BossHp);
        Assert.Single(k.Room.Store.Writes, w => w == Keys.Cloak);
        Assert.Single(k.Room.Services.Unlocked);

        int most = 0;
        for (int f = 0; f < 60; f++) { k.Room.Frames(1); most = Math.Max(most, KnightRoom.Explosions); }
        Assert.True(most >= 5, $"{most} explosions at once");
        k.Room.Seconds(2.1f);
        Assert.True(k.Root.IsMissing() && k.Hits.IsMissing());
        Assert.Null(GameObject.Find("KnightArenaBottom(Clone)"));
        Assert.Null(GameObject.Find("KnightArenaTop(Clone)"));
        Assert.Contains("BossExplode", k.Room.Played);
        Assert.True(KnightHitCounter.KnightDead);
    }

    [Fact]
    public void TheCameraStaysWhileTheKnightLivesAndFollowsOnceItIsBeaten()
    {
        var k = new Knight();
        var cat = GameObject.FindWithTag("Player")!;
        k.Room.Frames(1);

        cat.transform.position = new Vector3(8f, 15f, 0f);
        k.Room.Seconds(1f);
        Assert.Equal(0f, k.Room.Camera.transform.position.Y);

        k.Hits.BossHp = 1;
        k.Hits.OnTriggerEnter2D(KnightRoom.ColliderOf(cat));
        cat.transform.position = new Vector3(8f, 15f, 0f);
        cat.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.FreezeAll;
        k.Room.Seconds(1f);
        Assert.True(k.Room.Camera.transform.position.Y > 5f);
    }

    /// <summary>Without a cat, or with a dead one, the knight starts no attack, its timer stands, and a dead cat's touch is no hit.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKnightWithNoCatOrADeadOneDoesNothing(bool catThereButDead)
    {
        var k = new Knight(withCat: catThereButDead);
        PlayerScript.dead = catThereButDead;
        k.Room.Seconds(10f);

        Assert.False(k.Attacking);
        Assert.Equal(7f, k.Position.theCountdown);
        Assert.Equal(new Vector3(-9f, -10f, 0f), k.Root.transform.position);
        if (catThereButDead)
        {
            k.Hits.OnTriggerEnter2D(KnightRoom.ColliderOf(GameObject.FindWithTag("Player")!));
            Assert.Equal(3, k.Hits.BossHp);
        }
    }
}
