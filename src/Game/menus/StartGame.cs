using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The main menu's buttons: the way into play (the tutorial the first time, the map afterwards),
/// the shop, the world chooser, the game services' screens and quitting.
/// </summary>
public sealed class StartGame : Behaviour
{
    public const string Ach1 = GPS.achievement_now_we_play;

    const string ShopScene = "Shop";
    const string ChooserScene = "LevelChose";
    const string MapScene = "Map";
    const string TutorialScene = "Tutorial";

    public GameObject? LoadingScreen;
    public Slider? slider;

    public void StarGame() => SceneManager.LoadScene(ShopScene);

    public void Shop() => SceneManager.LoadScene(ShopScene);

    public void Idle() => SceneManager.LoadScene(ChooserScene);

    /// <summary>The tutorial counts as done the moment it is first asked for.</summary>
    public void Map()
    {
        int tutorDone = ProgressStore.GetInt(Keys.isTutorComplete);
        ProgressStore.SetInt(Keys.ShowAds, 1);
        StartCoroutine(LoadAsynchronously());
        if (tutorDone != 0)
        {
            SceneManager.LoadScene(MapScene);
            return;
        }
        AchievementScript.GetTheAchiv(Ach1);
        ProgressStore.SetInt(Keys.isTutorComplete, 1);
        SceneManager.LoadScene(TutorialScene);
    }

    public void exit()
    {
        Application.Quit();
        GameServices.current.SignOut();
    }

    public void Achiev() => GameServices.current.ShowAchievementsUI();

    public void Leader() => GameServices.current.ShowLeaderboardUI();

    public IEnumerator LoadAsynchronously() => LoadingRoutine.Run(LoadingScreen, slider, null);
}
