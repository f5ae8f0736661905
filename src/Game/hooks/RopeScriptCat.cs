namespace Clawhook.Game;

/// <summary>The rope of the standard cat's gated throwers.</summary>
public sealed class RopeScriptCat : HookRope
{
}
