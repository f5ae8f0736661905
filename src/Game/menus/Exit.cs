namespace Clawhook.Game;

/// <summary>Quits the game and leaves the player signed in.</summary>
public sealed class Exit : Behaviour
{
    public void exit() => Application.Quit();
}
