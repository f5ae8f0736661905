namespace Clawhook.Game;

/// <summary>The game's door to the achievements: every unlock of the game goes through <see cref="GetTheAchiv"/>.</summary>
public sealed class AchievementScript : Behaviour
{
    /// <summary>Reports the achievement as fully unlocked.</summary>
    public static void GetTheAchiv(string id) => GameServices.current.UnlockAchievement(id);
}
