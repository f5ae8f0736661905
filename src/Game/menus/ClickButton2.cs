namespace Clawhook.Game;

/// <summary>The click sound of a menu button, through whatever sound table the scene holds at the click.</summary>
public sealed class ClickButton2 : Behaviour
{
    public void ButtonClick() => FindObjectOfType<AudioManager>()?.Play("ClickButton");
}
