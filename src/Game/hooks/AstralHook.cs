namespace Clawhook.Game;

/// <summary>The standard cat's thrower whose hook flies unturned, as it is drawn.</summary>
public sealed class AstralHook : GatedHookThrower
{
    protected override bool CatDeadFlag => PlayerScript.dead;
    protected override bool CatFreezeFlag => PlayerScript.Freeze;
    protected override HookRope? RopeOn(GameObject copy) => copy.GetComponent<RopeScriptCat>();
    protected override void Aim() { }
}
