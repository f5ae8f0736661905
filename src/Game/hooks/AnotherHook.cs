namespace Clawhook.Game;

/// <summary>The gliding cat's thrower: only over the tower's floor.</summary>
public sealed class AnotherHook : GatedHookThrower
{
    protected override bool CatDeadFlag => AnotherPlayerScript.dead;
    protected override bool CatFreezeFlag => AnotherPlayerScript.Freeze;
    protected override bool InReachOnly => true;
    protected override HookRope? RopeOn(GameObject copy) => copy.GetComponent<AnotherRope>();
}
