namespace Clawhook.Game;

/// <summary>The wall that closes the knight's arena: it blows up once the knight is beaten and is gone 2 s later.</summary>
public sealed class WallSpawn : Behaviour
{
    /// <summary>Seconds from the explosion to the wall's removal; the debris flies all that time.</summary>
    const float ExplosionSeconds = 2f;

    public ParticleSystem? ParticleDestroy;
    bool Explode;

    public override void Start()
    {
        Explode = false;
        Sounds.Play("WallSpawn");
        if (!ParticleDestroy.IsMissing()) ParticleDestroy!.enableEmission = false;
    }

    public override void Update()
    {
        if (!KnightHitCounter.KnightDead || Explode) return;
        Explode = true;
        Sounds.Play("BossExplode");
        if (!ParticleDestroy.IsMissing()) ParticleDestroy!.enableEmission = true;
        Destroy(gameObject, ExplosionSeconds);
    }
}
