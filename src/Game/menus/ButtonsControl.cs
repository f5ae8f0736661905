namespace Clawhook.Game;

/// <summary>The other menus' way back to the map, the shop and the world chooser, with the click sound.</summary>
public sealed class ButtonsControl : Behaviour
{
    AudioManager? Sound;

    public override void Start() => Sound = FindObjectOfType<AudioManager>();

    public void ButtonClick()
    {
        Sound = FindObjectOfType<AudioManager>();
        Sound?.Play("ClickButton");
    }

    public void GoToMap() => SceneManager.LoadScene("Map");

    public void GoToShop() => SceneManager.LoadScene("Shop");

    public void GoToIdle() => SceneManager.LoadScene("LevelChose");
}
