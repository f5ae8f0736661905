/*
 * Gates the inherited throw by PlayerScript's flags, with taps over the walls accepted too.
 */
namespace Clawhook.Game;

/// <summary>The standard cat's gated thrower.</summary>
public sealed class CatHook : GatedHookThrower
{
    protected override bool CatDeadFlag => PlayerScript.dead;
    protected override bool CatFreezeFlag => PlayerScript.Freeze;
    /// <summary>
    /// Start also asks this of the hook template, to reserve rope nodes.
    /// </summary>
    protected override HookRope? RopeOn(GameObject copy) => copy.GetComponent<RopeScriptCat>();
}
