using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>The enemies that act on a beat of game time: the two shooters every five seconds, the fire head every three.</summary>
public class EnemyBeatTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// Each beat is a sound at the frame it fires. The first comes one frame after the start (as
    /// soon as game time has gone by), then one a beat later, give or take the frame that first
    /// passes it. The cat hangs far off so no shot reaches it.
    /// </summary>
    [Theory]
    [InlineData("FlyingEye", 5f, "EyeShoot", "EyeBolt(Clone)")]
    [InlineData("FlyingCookie", 5f, "CookieFire", "CandyShot(Clone)")]
    [InlineData("FireHead", 3f, "FireBreath", null)]
    public void TheFirstBeatComesAFrameAfterTheStartThenOneEveryBeat(string template, float beat, string sound, string? shot)
    {
        var room = new HazardRoom();
        HazardRoom.Cat(new Vector3(0f, -400f, 0f));
        room.Place(template, new Vector3(0f, 30f, 0f));
        room.Frames(1);

        var beats = new List<int>();
        var shotFrames = new List<int>();
        var present = new HashSet<GameObject>();
        for (int frame = 2; frame <= 16 * 60; frame++)
        {
            room.Frames(1);
            if (room.Runtime.Audio.Played.Any(p => p.frame == Time.frameCount && p.name.EndsWith(sound))) beats.Add(frame);
            var shots = room.Runtime.Objects.Where(o => o.name == shot).ToList();
            foreach (var o in shots)
                if (!present.Contains(o)) shotFrames.Add(frame);
            present = new HashSet<GameObject>(shots);
        }

        Assert.Equal(2, beats[0]);
        var gaps = beats.Zip(beats.Skip(1), (a, b) => (b - a) * Dt).ToList();
        Assert.Equal((int)(15f / beat), gaps.Count);
        Assert.All(gaps, g => Assert.InRange(g, beat, beat + 2 * Dt));
        Assert.Equal(shot is null ? new List<int>() : beats, shotFrames);
    }

    /// <summary>"fire" is true on the frame of each breath only, and the flame burns a little under a second of each beat.</summary>
    [Fact]
    public void TheFireHeadHoldsFireForOneFrameAndItsFlameBurnsFromThatFrame()
    {
        var room = new HazardRoom();
        var head = room.Place("FireHead", new Vector3(0f, 30f, 0f));
        var animator = head.GetComponent<Animator>()!;
        var flame = head.transform.Find("Flame")!.gameObject;

        var fireFrames = new List<int>();
        var burning = 0;
        for (int frame = 1; frame <= 7 * 60; frame++)
        {
            room.Frames(1);
            if (animator.GetBool("fire")) fireFrames.Add(frame);
            if (flame.activeSelf) burning++;
        }

        Assert.Equal(3, fireFrames.Count);
        Assert.Equal(2, fireFrames[0]);
        Assert.All(fireFrames.Zip(fireFrames.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 180, 181));
        Assert.InRange(burning, 3 * 45, 3 * 50);
    }
}
