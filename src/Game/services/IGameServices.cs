namespace Clawhook.Game;

/// <summary>
/// The online game services as the game uses them: the leaderboard of the best floor, the
/// achievements and signing out. Answers come back on the frame loop.
/// </summary>
public interface IGameServices
{
    /// <summary>Sends a score to a leaderboard; <paramref name="done"/> hears whether it was taken.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>Marks an achievement as fully unlocked.</summary>
    void UnlockAchievement(string achievementId);

    /// <summary>Ends the player's session before the game quits; services with no account have none to end.</summary>
    void SignOut() { }

    /// <summary>Opens the services' own screen of the player's achievements.</summary>
    void ShowAchievementsUI() { }

    /// <summary>Opens the services' own screen of the leaderboard.</summary>
    void ShowLeaderboardUI() { }
}
