namespace Clawhook.Game;

/// <summary>Shows the explosion where the cat was, once, when the cat dies.</summary>
public sealed class CatIsDead : Behaviour
{
    public GameObject? ExplodePlayer;

    /// <summary>The explosion waits in its pool from the cat's making, so the death makes no new copy.</summary>
    public override void Awake()
    {
        if (ExplodePlayer is not null) ReservePooled(ExplodePlayer, 1);
    }

    public override void Update()
    {
        if (!CatDead.IsDead) return;
        var p = transform.position;
        if (ExplodePlayer is not null) InstantiatePooled(ExplodePlayer, new Vector3(p.X, p.Y, 0f), Quaternion.Identity);
        gameObject.SetActive(false);
    }
}
