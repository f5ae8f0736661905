namespace Clawhook.Game;

/// <summary>Shows the explosion where the cat was, once, when the cat dies.</summary>
public sealed class CatIsDead : Behaviour
{
    public GameObject? ExplodePlayer;

    public override void Update()
    {
        if (!CatDead.IsDead) return;
        var p = transform.position;
        if (ExplodePlayer is not null) Instantiate(ExplodePlayer, new Vector3(p.X, p.Y, 0f), Quaternion.Identity);
        gameObject.SetActive(false);
    }
}
