/*
 * Plays the menu gate, the door, the portal pair and the score gate in a LevelRoom and checks when
 * each one acts. The tests set up their objects, advance a counted number of frames, then read
 * positions, animator states and the sounds listed in room.Played. Frame counts stand for time at
 * sixty frames a second, so a changed delay or speed in the game means working out the counts here
 * again.
 */
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Game.Tests.Levels;

public class GateDoorPortalTests
{
    /// <summary>A press of the primary button in one frame, let go in the next.</summary>
    static void Press(LevelRoom room)
    {
        room.Runtime.Input.SetPointerButton(true);
        room.Frames(1);
        // The release is only set here; it takes effect when the caller runs the next frame.
        room.Runtime.Input.SetPointerButton(false);
    }

    /// <summary>
    /// The starts lie on both sides of 50, so the gate has to slide up from 0 and -30 and down from
    /// 62.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    [InlineData(62f)]
    public void TheMenuGateSlidesAfterOneTouchAndIsGoneExactlyAtFifty(float startY)
    {
        var room = new LevelRoom();
        var gate = room.Place("MenuGate", new Vector3(-0.07f, startY, 0f));
        room.Frames(30);
        Assert.Equal(startY, gate.transform.position.Y);

        Press(room);
        float last = startY;
        // The longest way, 80 units from -30, needs at least 240 frames at 20 units a second. The
        // limit ends the loop for a gate that never arrives, and the IsMissing check below then
        // fails.
        while (!gate.IsMissing() && Time.frameCount < 1000)
        {
            Assert.True(room.CameraAnimator.GetBool("ShakeCam"));
            float y = gate.transform.position.Y;
            // 20 units a second is about 0.333 units a frame; the extra 1e-4 allows for float
            // rounding.
            Assert.True(MathF.Abs(y - last) <= 20f / 60f + 1e-4f, "faster than 20 units a second");
            // Rules out overshooting or moving the wrong way: from 62, every position must stay
            // between 50 and 62.
            Assert.InRange(y, MathF.Min(startY, 50f), MathF.Max(startY, 50f));
            last = y;
            room.Frames(1);
        }
        // Gone in the frame it arrives, from exactly where it stopped.
        Assert.True(gate.IsMissing());
        Assert.Equal(50f, gate.transform.position.Y);
        Assert.False(room.CameraAnimator.GetBool("ShakeCam"));
        Assert.Equal(new[] { "Gate", "MainMenu" }, room.Played);
    }

    [Fact]
    public void AMenuGateGoneWithinATenthOfASecondTakesTheMusicWithIt()
    {
        var room = new LevelRoom();
        // Half a unit is left, which takes 0.025 s at 20 units a second, so the gate is gone
        // before its music is due. The 30 frames below give that music half a second in which it
        // must stay silent.
        var gate = room.Place("MenuGate", new Vector3(-0.07f, 49.5f, 0f));
        Press(room);
        room.Frames(30);
        Assert.True(gate.IsMissing());
        Assert.Equal(new[] { "Gate" }, room.Played);
    }

    [Fact]
    public void TheDoorOpensWithALongShakeAndShutsASecondAndAHalfLater()
    {
        var room = new LevelRoom();
        var door = room.Place("Door", new Vector3(0f, 30f, 0f));
        room.Frames(2);
        Assert.Equal(new[] { "DoorOpen" }, room.Played);
        Assert.Equal("LongShake", room.CameraAnimator.currentStateName);

        // The two checks bracket 1.5 s, or 90 frames: 87 frames have run at the first, with the
        // door still open, and 97 at the second.
        room.Frames(85);
        Assert.False(door.GetComponent<Animator>()!.GetBool("Close"));
        room.Frames(10);
        Assert.True(door.GetComponent<Animator>()!.GetBool("Close"));
        Assert.Equal(new[] { "DoorOpen", "DoorClose" }, room.Played);
        Assert.Equal("LongShake", room.CameraAnimator.currentStateName);
    }

    /// <summary>
    /// The cat that steps into the entry portal comes out of the exit portal 0.1 s later with no
    /// speed but the throw up, its turn untouched, and both portals are gone 0.4 s after the entry.
    /// </summary>
    [Fact]
    public void ThePortalSendsTheCatToTheExitAndThrowsItUp()
    {
        var room = new LevelRoom();
        var entry = room.Place("PortalIn", new Vector3(0f, 30f, 0f));
        var exit = room.Place("PortalOut", new Vector3(-6f, 44f, 0f));
        var (cat, body) = LevelRoom.Cat(new Vector3(-3f, 30f, 0f));
        cat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var turn = cat.transform.rotation;
        // With rotation frozen, physics cannot turn the cat, so a changed turn at the end would
        // come from the portal.
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        body.velocity = new Vector2(12f, 0f);

        Assert.True(room.FramesUntil(() => room.Played.Contains("TeleportIn"), 60), "the cat never reached the portal");
        Assert.Equal(Vector2.Zero, body.velocity);
        // The exit is due after 0.1 s, or 6 frames; 10 leave a small margin.
        Assert.True(room.FramesUntil(() => body.velocity.Y > 0f, 10), "the cat was never thrown");

        Assert.Equal(80f, body.velocity.Y, 3);
        Assert.Equal(0f, body.velocity.X, 3);
        Assert.Equal(-6f, cat.transform.position.X, 2);
        // The cat may already have risen for one frame at 80 units a second, about 1.33 units,
        // when the throw is noticed.
        Assert.InRange(cat.transform.position.Y, 44f, 44f + 80f / 60f + 0.01f);
        Assert.Equal(turn, cat.transform.rotation);
        // The throw comes about 0.1 s after the entry and 20 frames add 0.33 s, which passes the
        // 0.4 s at which the portals go.
        room.Frames(20);
        Assert.True(entry.IsMissing());
        Assert.True(exit.IsMissing());
    }

    [Fact]
    public void TheGateCountsThePointsLeftAndOpensWhenTheLastIsTaken()
    {
        var room = new LevelRoom();
        var points = Enumerable.Range(0, 2).Select(i => new GameObject($"Point{i}") { tag = "Point" }).ToArray();
        var label = new GameObject("Label").AddComponent<Text>();
        var wood = new GameObject("Wood");
        var yellow = new GameObject("Yellow");
        yellow.SetActive(false);
        var gates = new GameObject("Gate").AddComponent<Gates>();
        gates.ScoreText = label;
        gates.Wood = wood;
        gates.Yellow = yellow;

        // An empty list at the start stays shut for the first two seconds.
        room.Frames(100);
        Assert.True(wood.activeSelf);
        Assert.Equal("0", label.text);
        // 130 frames in all are about 2.17 s, past the two-second wait, so the label now shows the
        // points found.
        room.Frames(30);
        Assert.Equal("2", label.text);

        // The label shows the last search, made after the frame's label was set.
        points[0].SetActive(false);
        room.Frames(2);
        Assert.Equal("1", label.text);
        points[1].SetActive(false);
        room.Frames(2);
        // The same "0" stood on the label at frame 100 with the gate shut; after the wait it goes
        // with an open one.
        Assert.Equal("0", label.text);
        Assert.False(wood.activeSelf);
        Assert.True(yellow.activeSelf);
    }

    [Fact]
    public void TheGatesSearchEveryFrameMakesNoGarbage()
    {
        var room = new LevelRoom();
        for (int i = 0; i < 3; i++) _ = new GameObject($"Point{i}") { tag = "Point" };
        var gates = new GameObject("Gate").AddComponent<Gates>();
        gates.ScoreText = new GameObject("Label").AddComponent<Text>();
        // Runs past the two-second wait, and the "3" below confirms that the search is working
        // before garbage is measured. The points stay in place, so the count does not change while
        // measuring.
        room.Frames(130);
        Assert.Equal("3", gates.ScoreText.text);

        long garbage = Garbage.Least(() => room.Frames(60));

        Assert.Equal(0, garbage);
    }
}
