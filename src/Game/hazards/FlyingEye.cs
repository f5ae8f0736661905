namespace Clawhook.Game;

/// <summary>A bat-winged eyeball that watches the cat and spits a fast bolt at it every five seconds.</summary>
public sealed class FlyingEye : Shooter
{
}
