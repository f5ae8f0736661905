namespace Clawhook.Game;

/// <summary>A thunder cloud that discharges when the cat touches it; what the discharge shows is its animation's.</summary>
public sealed class ThunderCloud : Behaviour
{
    Animator? Attack;

    public override void Start() => Attack = GetComponent<Animator>();

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Player")) return;
        Sounds.Play("ElectricFire");
        Attack?.SetTrigger("Attack");
    }
}
