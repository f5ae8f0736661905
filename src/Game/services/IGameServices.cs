namespace Clawhook.Game;

/// <summary>
/// The online game services as the game uses them: the leaderboard of the best floor and the
/// achievements. Answers come back on the frame loop.
/// </summary>
public interface IGameServices
{
    /// <summary>Sends a score to a leaderboard; <paramref name="done"/> hears whether it was taken.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>Marks an achievement as fully unlocked.</summary>
    void UnlockAchievement(string achievementId);
}
