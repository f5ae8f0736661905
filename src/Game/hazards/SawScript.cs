namespace Clawhook.Game;

/// <summary>Marks a saw; it does nothing of its own.</summary>
public sealed class SawScript : Behaviour
{
}
