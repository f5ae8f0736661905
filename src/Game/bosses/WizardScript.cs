namespace Clawhook.Game;

/// <summary>The wizard's animated body: it raises the stick while the laser is coming, and once the wizard is beaten throws explosions about itself until it is gone.</summary>
public sealed class WizardScript : Behaviour, IReservesThrows
{
    /// <summary>Explosion offsets are whole units from −3 up to (not including) 3; one every 0.1 s at most.</summary>
    const int ExplodeFrom = -3;
    const int ExplodeTo = 3;
    const float ExplodeGap = 0.1f;

    Animator? WizardAnim;
    public GameObject? Explode;
    int RandomPosX;
    int RandomPosY;
    bool canSpawn = true;

    /// <summary>When the next explosion may come.</summary>
    readonly List<float> explodeGaps = new(1);

    public override void Start()
    {
        WizardAnim = GetComponent<Animator>();
        RandomPosX = RandomPosY = 0;
    }

    public override void Update()
    {
        WizardAnim?.SetBool("LaserFire", WizardAttack.LaserOn);
        if (!PlayerFollow.WizardDead) return;
        PlayerFollow.Boss2Ready = false;
        if (canSpawn)
        {
            RandomPosX = Random.Range(ExplodeFrom, ExplodeTo);
            RandomPosY = Random.Range(ExplodeFrom, ExplodeTo);
            var p = transform.position;
            if (Explode is not null) InstantiatePooled(Explode, new Vector3(p.X + RandomPosX, p.Y + RandomPosY, 0f), Quaternion.Identity);
            canSpawn = false;
            Due.After(explodeGaps, ExplodeGap);
        }
        WizardAnim?.SetBool("WizardDead", true);
    }

    public void ReserveThrows()
    {
        if (Explode is not null) ReservePooled(Explode, AtOnce.Effects(Explode, ExplodeGap));
    }

    public override void LateUpdate()
    {
        if (Due.Came(explodeGaps)) canSpawn = true;
    }

    public override void OnDisable() => explodeGaps.Clear();
}
