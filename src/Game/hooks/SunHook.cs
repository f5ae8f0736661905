namespace Clawhook.Game;

/// <summary>The sun cat's thrower: only over the tower's floor, and letting go sounds as throwing does.</summary>
public sealed class SunHook : GatedHookThrower
{
    protected override bool CatDeadFlag => SunCatScript.dead;
    protected override bool CatFreezeFlag => SunCatScript.Freeze;
    protected override bool InReachOnly => true;
    protected override HookRope? RopeOn(GameObject copy) => copy.GetComponent<AnotherRope>();

    protected override void Release()
    {
        Sounds.Play("Hook");
        base.Release();
    }
}
