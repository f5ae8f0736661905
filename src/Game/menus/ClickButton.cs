namespace Clawhook.Game;

/// <summary>The click sound of a menu button, through the sound table found as the scene starts.</summary>
public sealed class ClickButton : Behaviour
{
    AudioManager? Sound;

    public override void Start() => Sound = FindObjectOfType<AudioManager>();

    public void ButtonClick()
    {
        if (!Sound.IsMissing()) Sound!.Play("ClickButton");
    }
}
