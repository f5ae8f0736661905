namespace Clawhook.Game;

/// <summary>
/// A gingerbread man that flies at the cat's side throwing candy every five seconds. It is only
/// biscuit: the cat touching it breaks it into crumbs, and it is gone for good.
/// </summary>
public sealed class FlyingCookie : Shooter
{
    /// <summary>The crumbs land this many units to the left of the cookie.</summary>
    const float CrumbsLeft = 2f;

    public GameObject? CookieDeath;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!collision.gameObject.CompareTag("Player")) return;
        var p = transform.position;
        if (CookieDeath is not null) InstantiatePooled(CookieDeath, new Vector3(p.X - CrumbsLeft, p.Y, 0f), Quaternion.Identity);
        Sounds.Play("SharkDeath");
        gameObject.SetActive(false);
    }
}
