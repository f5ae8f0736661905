namespace Clawhook.Game;

/// <summary>The rope of the gliding cats' throwers.</summary>
public sealed class AnotherRope : HookRope
{
}
