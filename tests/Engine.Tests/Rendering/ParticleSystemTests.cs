/*
 * Checks emission, ageing, motion and randomness of a particle system by ticking a runtime at a
 * fixed 60 frames a second. MakeSystem creates a new runtime, seeds the random sequence and gives
 * the system a known rate and lifetime; Run then ticks Runtime.Current, so the system must be made
 * before it is called. Counts at the end of a run are often given as a range one particle wide,
 * because the rate is summed up in fractions of a particle per frame.
 */
namespace Clawhook.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Defaults to 30 particles a second that live 10 seconds, longer than the runs here, so a
    /// count changes through emission alone unless a test sets a shorter life.
    /// </summary>
    static ParticleSystem MakeSystem(Action<ParticleSystem>? setUp = null)
    {
        var rt = new Runtime();
        Random.InitState(7);
        var system = new GameObject("debris").AddComponent<ParticleSystem>();
        system.emissionRate = 30f;
        system.startLifetime = new Vector2(10f, 10f);
        if (setUp is not null)
        {
            // Set up as scene data would be before the system wakes.
            system.Stop(clear: true);
            setUp(system);
            // Adding the component has already woken the system, so after the Stop above it has to
            // be started by hand, as waking would have done with these settings.
            if (system.playOnAwake) system.Play();
        }
        return system;
    }

    static void Run(float seconds)
    {
        // Rounds before the cast because the division may land just below a whole number, and
        // truncating would lose a frame; 0.5 seconds gives 30 ticks.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) Runtime.Current.Tick(Frame);
    }

    /// <summary>Bursts one particle in its Update, before or after the system in creation order.</summary>
    sealed class Burster : Behaviour
    {
        public ParticleSystem? target;
        public override void Update() => target?.Emit(1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ParticlesStepAfterEveryUpdateOfTheFrameWhoeverWasMadeFirst(bool emitterFirst)
    {
        var rt = new Runtime();
        Random.InitState(7);
        var emitter = emitterFirst ? new GameObject("emitter").AddComponent<Burster>() : null;
        var system = new GameObject("sparks").AddComponent<ParticleSystem>();
        // Stops the system's own emission, so the one particle counted below can only come from
        // the Burster.
        system.Stop(clear: true);
        system.startLifetime = new Vector2(10f, 10f);
        emitter ??= new GameObject("emitter").AddComponent<Burster>();
        emitter.target = system;

        rt.Tick(Frame);

        Assert.Equal(1, system.particleCount);
        // Emitted in this frame's Update, the particle has already lived the frame.
        Assert.Equal(Frame, system.particles[0].age, 4);
        Assert.True(system.hasSomethingToDraw);
    }

    [Fact]
    public void PlayingWithEmissionOnEmitsAtTheRate()
    {
        var system = MakeSystem();
        Run(1f);
        Assert.InRange(system.particleCount, 29, 30);
        Assert.True(system.isEmitting);
    }

    [Fact]
    public void EmissionOffEmitsNothingButBurstsStillCome()
    {
        var system = MakeSystem();
        system.enableEmission = false;
        Run(1f);
        Assert.Equal(0, system.particleCount);
        Assert.True(system.isPlaying);

        system.Emit(12);
        Assert.Equal(12, system.particleCount);
        // The emission object is held in a local, and enabling it there must reach the system.
        // Half a second then adds about 15 to the 12 from the burst; the second spent switched off
        // must not be made up for, which would add 30 more.
        var emission = system.emission;
        emission.enabled = true;
        Run(0.5f);
        Assert.InRange(system.particleCount, 26, 27);
    }

    /// <summary>
    /// With a life of 0.5 seconds, the alpha of 0.8 has fallen to half, 0.4, after 0.25 seconds. At
    /// 0.55 seconds the particles are gone. Play was never called, so a bare Emit must be enough to
    /// have them stepped, and nothing is left playing afterwards.
    /// </summary>
    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifeAndFadeOnTheWay()
    {
        var system = MakeSystem(s =>
        {
            s.playOnAwake = false;
            s.startLifetime = new Vector2(0.5f, 0.5f);
            s.startColorMin = s.startColorMax = new Color(1f, 0.5f, 0f, 0.8f);
        });
        system.Emit(5);
        Run(0.25f);
        var p = system.particles[0];
        Assert.Equal(0.4f, system.ColorOf(p).a, 2);
        Run(0.3f);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
    }

    /// <summary>
    /// With no starting speed, gravity is the sole source of velocity: 9.81 * 2 * 0.5 seconds =
    /// 9.81 downwards.
    /// </summary>
    [Fact]
    public void GravityPullsParticlesDownBySpeedTimesTheModifier()
    {
        var system = MakeSystem(s =>
        {
            s.playOnAwake = false;
            s.startSpeed = Vector2.Zero;
            s.gravityModifier = 2f;
        });
        system.Emit(1);
        Run(0.5f);
        Assert.Equal(-9.81f, system.particles[0].velocity.Y, 2);
    }

    /// <summary>
    /// The cap cuts the burst of 20 to 8 and also holds back the 30 that the rate would add in the
    /// following second.
    /// </summary>
    [Fact]
    public void NoParticleBeyondTheCap()
    {
        var system = MakeSystem(s => s.maxParticles = 8);
        system.Emit(20);
        Run(1f);
        Assert.Equal(8, system.particleCount);
    }

    /// <summary>
    /// Half a second at 30 a second yields about 15. They outlive the second run, so an equal count
    /// means that nothing new was emitted.
    /// </summary>
    [Fact]
    public void WithoutLoopingEmissionStopsAfterTheDuration()
    {
        var system = MakeSystem(s =>
        {
            s.loop = false;
            s.duration = 0.5f;
        });
        Run(0.5f);
        int atEnd = system.particleCount;
        Run(0.5f);
        Assert.False(system.isEmitting);
        Assert.Equal(atEnd, system.particleCount);
        Assert.InRange(atEnd, 14, 15);
    }

    [Fact]
    public void AtTimeScaleZeroParticlesStandStill()
    {
        var system = MakeSystem();
        Run(0.5f);
        var before = system.particles[0].position;
        int count = system.particleCount;
        Time.timeScale = 0f;
        Run(0.5f);
        Assert.Equal(count, system.particleCount);
        Assert.Equal(before, system.particles[0].position);
    }

    /// <summary>
    /// Each call of Positions builds a new runtime and seeds it with 7 again. The speed range of 1
    /// to 6 makes the positions depend on the random draws; a fixed speed would prove less.
    /// </summary>
    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        Vector3[] Positions()
        {
            var system = MakeSystem(s => s.startSpeed = new Vector2(1f, 6f));
            Run(0.5f);
            return system.particles.ToArray().Select(p => p.position).ToArray();
        }
        Assert.Equal(Positions(), Positions());
    }

    /// <summary>
    /// Takes two draws in a row as the reference, then repeats them with particle work in between.
    /// If emitting drew from the game's own sequence, the second number would differ.
    /// </summary>
    [Fact]
    public void ParticlesLeaveTheGameSequenceAlone()
    {
        var system = MakeSystem(s => s.playOnAwake = false);
        Random.InitState(7);
        var alone = new[] { Random.Range(0, 1000), Random.Range(0, 1000) };

        Random.InitState(7);
        int first = Random.Range(0, 1000);
        system.Emit(50);
        system.Play();
        Run(0.5f);
        Assert.Equal(alone, new[] { first, Random.Range(0, 1000) });
    }

    /// <summary>
    /// A quarter turn takes right to (0, 1) and up to (-1, 0). The axes are half the size long,
    /// reaching from the centre to the sides: size 2 gives length 1.
    /// </summary>
    [Fact]
    public void AParticleTurnsItsSquareByItsRotation()
    {
        var system = MakeSystem(s => s.playOnAwake = false);
        var p = new Particle { startSize = 2f, rotation = 90f, lifetime = 1f };
        var (right, up) = system.AxesOf(p);
        Assert.Equal(0f, right.X, 5);
        Assert.Equal(1f, right.Y, 5);
        Assert.Equal(-1f, up.X, 5);
        Assert.Equal(0f, up.Y, 5);
    }

    [Fact]
    public void PlayBurstsAndSpreadsWithinItsAngleAboutUp()
    {
        var system = MakeSystem(s =>
        {
            s.playOnAwake = false;
            s.burstOnPlay = 40;
            s.spreadAngle = 60f;
        });
        system.Play();
        Assert.Equal(40, system.particleCount);
        foreach (var p in system.particles)
        {
            // X is passed first so that the angle is measured from up and not from the x axis. A
            // spread of 60 means 30 to either side, with a little room for rounding.
            float degreesFromUp = MathF.Atan2(p.velocity.X, p.velocity.Y) * Mathf.Rad2Deg;
            Assert.InRange(degreesFromUp, -30.01f, 30.01f);
        }
    }
}
