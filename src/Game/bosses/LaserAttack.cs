namespace Clawhook.Game;

/// <summary>A marker on the wizard's laser; it does nothing of its own.</summary>
public sealed class LaserAttack : Behaviour
{
}
