namespace Clawhook.Game;

/// <summary>Plays a sound by name through the scene's table; without a table nothing plays.</summary>
public static class Sounds
{
    public static void Play(string name) => Behaviour.FindObjectOfType<AudioManager>()?.Play(name);
}
