namespace Clawhook.Engine;

/// <summary>
/// Sparks, debris and smoke, simulated by the engine every frame in game time (so a headless run
/// sees the same particles as the window). While playing with emission on it emits
/// <see cref="emissionRate"/> particles per second; <see cref="Emit"/> adds a burst at any time.
/// Every start value is drawn between the two ends of its range from the effects' random stream,
/// so particles never change what the game draws.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public bool playOnAwake = true;
    /// <summary>Without looping, emission stops after <see cref="duration"/> seconds.</summary>
    public bool loop = true;
    public float duration = 5f;
    /// <summary>Particles per second while playing with emission on.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles emitted at once by every <see cref="Play"/>.</summary>
    public int burstOnPlay;
    public int maxParticles = 500;

    // Ranges (x = low end, y = high end).
    /// <summary>Seconds.</summary>
    public Vector2 startLifetime = new(1f, 1f);
    /// <summary>World units per second.</summary>
    public Vector2 startSpeed = new(2f, 4f);
    /// <summary>World units.</summary>
    public Vector2 startSize = new(0.3f, 0.3f);
    /// <summary>Degrees.</summary>
    public Vector2 startRotation = Vector2.Zero;
    /// <summary>Degrees per second.</summary>
    public Vector2 angularSpeed = Vector2.Zero;
    public Color startColorMin = Color.white;
    public Color startColorMax = Color.white;

    /// <summary>Times the physics gravity.</summary>
    public float gravityModifier;
    /// <summary>Particles leave within this many degrees about the object's up; 360 is all round.</summary>
    public float spreadAngle = 360f;
    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float shapeRadius;
    /// <summary>Alpha runs down to 0 over a particle's life.</summary>
    public bool fadeOut = true;
    /// <summary>Size at death as a fraction of the size at birth.</summary>
    public float endSizeFactor = 1f;

    /// <summary>Sized when a playing system comes alive for what its emission keeps alive; a reused copy keeps its own.</summary>
    [OwnState] Particle[] live = Array.Empty<Particle>();
    int count;
    bool playing;
    bool emissionOn = true;
    float playedSeconds;
    float emissionDebt;

    /// <summary>The emission switch: off, a playing system emits nothing by itself (bursts still come).</summary>
    public bool enableEmission { get => emissionOn; set => emissionOn = value; }

    public EmissionModule emission => new(this);

    /// <summary>Playing, or still showing particles emitted while it played.</summary>
    public bool isPlaying => playing || count > 0;
    public bool isEmitting => playing && emissionOn;
    public int particleCount => count;
    public ReadOnlySpan<Particle> particles => live.AsSpan(0, count);

    /// <summary>Drawn while particles are alive; without a sprite each is the soft glow.</summary>
    public override bool hasSomethingToDraw => count > 0;

    internal override void OnBecameLive()
    {
        Runtime.Current.ParticleSystems.Add(this);
        if (playOnAwake)
        {
            // Room made now, while the scene loads, rather than in play.
            Reserve(EmissionRoom);
            Play();
        }
    }

    /// <summary>A copy waiting in a pool has its room before its first life.</summary>
    internal override void MakeAhead() => Reserve(EmissionRoom);

    /// <summary>What its emission keeps alive at most, with the burst of a play.</summary>
    int EmissionRoom => Math.Min(maxParticles, (int)MathF.Ceiling(emissionRate * startLifetime.Y) + burstOnPlay);

    internal override void OnBecameDead()
    {
        Runtime.Current.ParticleSystems.Remove(this);
        Stop(clear: true);
    }

    public void Play()
    {
        playing = true;
        playedSeconds = 0f;
        emissionDebt = 0f;
        if (burstOnPlay > 0) Emit(burstOnPlay);
    }

    /// <summary>Stops emitting; the particles out live their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits particles at once, up to <see cref="maxParticles"/> alive.</summary>
    public void Emit(int amount)
    {
        int room = Math.Min(Math.Max(0, maxParticles), count + Math.Max(0, amount));
        if (live.Length < room) Reserve(Math.Min(Math.Max(0, maxParticles), Math.Max(room, live.Length * 2)));
        for (int i = 0; i < amount && count < room; i++) live[count++] = Spawn();
    }

    /// <summary>Room for that many particles alive, growing only.</summary>
    void Reserve(int particles)
    {
        if (live.Length < particles) Array.Resize(ref live, particles);
    }


    /// <summary>Ages, moves and emits for a step of game time.</summary>
    public void Simulate(float seconds)
    {
        Age(seconds);
        if (!playing) return;
        playedSeconds += seconds;
        if (!loop && playedSeconds >= duration)
        {
            playing = false;
            return;
        }
        if (!emissionOn) return;
        emissionDebt += emissionRate * seconds;
        int due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);
    }

    void Age(float seconds)
    {
        var pull = new Vector3(Runtime.Current.Physics.gravity * gravityModifier, 0f) * seconds;
        int i = 0;
        while (i < count)
        {
            ref var p = ref live[i];
            p.age += seconds;
            if (p.age >= p.lifetime)
            {
                // Swap the last one in: order among particles carries no meaning.
                live[i] = live[--count];
                continue;
            }
            p.velocity += pull;
            p.position += p.velocity * seconds;
            p.rotation += p.angularVelocity * seconds;
            i++;
        }
    }

    Particle Spawn()
    {
        var random = Random.effects;
        float around = random.Range(0f, 360f) * Mathf.Deg2Rad;
        float reach = shapeRadius * MathF.Sqrt(random.value);
        float heading = (90f + random.Range(-spreadAngle, spreadAngle) * 0.5f) * Mathf.Deg2Rad;
        var direction = transform.TransformDirection(new Vector3(MathF.Cos(heading), MathF.Sin(heading), 0f));
        return new Particle
        {
            position = transform.position + new Vector3(MathF.Cos(around), MathF.Sin(around), 0f) * reach,
            velocity = direction * random.Range(startSpeed.X, startSpeed.Y),
            lifetime = MathF.Max(random.Range(startLifetime.X, startLifetime.Y), 1e-3f),
            startSize = random.Range(startSize.X, startSize.Y),
            rotation = random.Range(startRotation.X, startRotation.Y),
            angularVelocity = random.Range(angularSpeed.X, angularSpeed.Y),
            startColor = Color.Lerp(startColorMin, startColorMax, random.value),
        };
    }

    /// <summary>Size now, with the shrink over its life.</summary>
    public float SizeOf(in Particle p) => p.startSize * Mathf.LerpUnclamped(1f, endSizeFactor, p.lifeFraction);

    /// <summary>Colour now, with the fade over its life.</summary>
    public Color ColorOf(in Particle p) => fadeOut ? p.startColor.WithAlpha(p.startColor.a * (1f - p.lifeFraction)) : p.startColor;

    /// <summary>
    /// From the particle's centre to the middle of its right edge and of its top edge, in world
    /// units: its square turned by its rotation, at its size now.
    /// </summary>
    public (Vector3 right, Vector3 up) AxesOf(in Particle p)
    {
        float half = SizeOf(p) * 0.5f;
        float turn = p.rotation * Mathf.Deg2Rad;
        var right = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f) * half;
        return (right, new Vector3(-right.Y, right.X, 0f));
    }

    internal override void OnCopied()
    {
        base.OnCopied();
        live ??= Array.Empty<Particle>();
        count = 0;
        playing = false;
    }

    /// <summary>The emission settings, written through to the system (as scripts expect of a module).</summary>
    public readonly struct EmissionModule
    {
        readonly ParticleSystem system;
        internal EmissionModule(ParticleSystem system) => this.system = system;

        public bool enabled { get => system.emissionOn; set => system.emissionOn = value; }
        public float rateOverTime { get => system.emissionRate; set => system.emissionRate = value; }
    }
}
