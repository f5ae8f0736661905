using Clawhook.Engine;
using Clawhook.Game;
using Clawhook.Tests;

namespace Clawhook.Game.Tests.Player;

/// <summary>
/// Each wall hit bursts brick debris and stops it 0.4 s later, every hit on its own clock: a hit
/// while another's debris still flies does not stretch the first's, and the first's end stops it too. A hit makes no garbage.
/// </summary>
public class WallDebrisTests
{
    [Fact]
    public void EachHitStopsItsDebrisOnItsOwnClockAndMakesNoGarbage()
    {
        // Each try a fresh run up to hit A; the one whose A is judged plays on.
        Fixture f = null!;
        ParticleSystem debris = null!;
        PlayerScript script = null!;
        Collision2D hit = null!;
        long garbage = Garbage.LeastOfFresh(() =>
        {
            f = new Fixture();
            debris = new GameObject("Debris") { tag = "BrickParticle" }.AddComponent<ParticleSystem>();
            (_, script, var body) = f.AddCat(new Vector3(1, 0, 0));
            body.bodyType = RigidbodyType2D.Kinematic;
            var wall = new GameObject("Wall") { tag = "Wall" };
            wall.transform.position = new Vector3(-8, 0, 0);
            hit = new Collision2D(wall, wall.AddComponent<BoxCollider2D>());
            f.Frames(1);
            script.OnCollisionEnter2D(hit);      // the first hit of a run may still fill the engine's spares
            f.Frames(30);
            return () => script.OnCollisionEnter2D(hit);   // A
        });
        f.Frames(6);
        script.OnCollisionEnter2D(hit);          // B, 0.1 s after A
        f.Frames(20);
        Assert.False(debris.enableEmission);     // A's 0.4 s are over
        script.OnCollisionEnter2D(hit);          // C, 0.43 s after A
        f.Frames(2);
        Assert.True(debris.enableEmission);      // B's end comes at 0.5 s
        f.Frames(4);
        Assert.False(debris.enableEmission);     // B's end stops C's debris too

        Assert.Equal(0, garbage);
    }
}
