namespace Clawhook.Game;

/// <summary>Marks a back button; what it does is the scene's binding of its click.</summary>
public sealed class BackButton : Behaviour
{
}
