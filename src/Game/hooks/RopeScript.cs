namespace Clawhook.Game;

/// <summary>The rope of the plain thrower.</summary>
public sealed class RopeScript : HookRope
{
}
