namespace Clawhook.Game;

/// <summary>Which game services the program talks to; the local stand-in until a real one is plugged in.</summary>
public static class GameServices
{
    public static IGameServices current = new LocalGameServices();
}
