namespace Clawhook.Game;

/// <summary>A menu button's plain way to another menu, such as the back buttons' way to the main menu.</summary>
public sealed class GoToScene : Behaviour
{
    public string sceneName = "MainMenu";

    public void Switch() => SceneManager.LoadScene(sceneName);
}
