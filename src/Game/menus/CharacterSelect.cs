namespace Clawhook.Game;

/// <summary>An older cat chooser: a press picks the cat and starts world 1 at once.</summary>
public sealed class CharacterSelect : Behaviour
{
    /// <summary>Written here and read by nothing in the game; the spawner follows <see cref="PlayButton.PlayerNum"/>.</summary>
    public static int PlayerNum;

    public void CharacterSelectFunc(int sellectedNum)
    {
        PlayerNum = sellectedNum;
        SceneManager.LoadScene(Keys.Scene1);
    }
}
