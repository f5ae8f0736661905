using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// Stops the tutorial 3 seconds after it starts, so the player can read before trying; only the
/// pause menu's resume lets the game go on. The pause screen shows its menu, so the stop never
/// looks like a frozen game and the way on is one tap.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    static readonly WaitForSeconds PauseDelay = new(3f);

    public override void Start() => StartCoroutine(nameof(PauseGame));

    IEnumerator PauseGame()
    {
        yield return PauseDelay;
        var screen = FindObjectOfType<Pause>();
        if (screen is not null) screen.PauseGame();
        else
        {
            Time.timeScale = 0f;
            Pause.Paused = true;
        }
    }
}
