namespace Clawhook.Game;

/// <summary>
/// A thrower that takes taps only inside the tap band and only while its cat is alive and not
/// frozen and the game runs; the throw sounds "Hook".
/// </summary>
public abstract class GatedHookThrower : HookThrower
{
    public GameObject? ButtonsBox2;

    /// <summary>The dead flag of the controller class this thrower's cat has.</summary>
    protected abstract bool CatDeadFlag { get; }

    protected abstract bool CatFreezeFlag { get; }

    /// <summary>Whether taps over the walls are refused.</summary>
    protected virtual bool InReachOnly => false;

    public override void Start()
    {
        base.Start();
        ButtonsBox2 = GameObject.FindWithTag("ButtonBox2");
    }

    protected override bool AcceptedTap(out Vector2 point)
    {
        point = default;
        return TapBand.Open(CatDeadFlag, CatFreezeFlag) && TapBand.FirstTap(ButtonsBox, ButtonsBox2, InReachOnly, out point);
    }

    protected override void Throw(Vector2 point)
    {
        Sounds.Play("Hook");
        base.Throw(point);
    }
}
