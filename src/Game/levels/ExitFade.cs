using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The fade to black that the level exits and the world gates share: the fade image's bool
/// "Fade" darkens the screen, and the scene is loaded once the image is fully black.
/// </summary>
public static class ExitFade
{
    public const string FadeParameter = "Fade";

    /// <summary>
    /// The fade's last key is exactly 1, so waiting for 1 ends. A scene without a fade image has
    /// nothing to wait for: the exit loads at once rather than never.
    /// </summary>
    public static bool IsBlack(Image? black) => black.IsMissing() || black!.color.a == 1f;

    public static void Darken(Animator? anim, bool dark)
    {
        if (!anim.IsMissing()) anim!.SetBool(FadeParameter, dark);
    }

    /// <summary>
    /// Asks for the scene and waits one frame: a switch that happened has ended this routine with
    /// its scene. One that did not (the engine has logged why) must not leave a black screen over
    /// a running level, so the fade lifts and the level goes on.
    /// </summary>
    public static IEnumerator LoadOrLift(string scene, Animator? anim, Action? refused = null)
    {
        SceneManager.LoadScene(scene);
        yield return null;
        refused?.Invoke();
        Darken(anim, false);
    }
}
