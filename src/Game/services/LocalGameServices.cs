namespace Clawhook.Game;

/// <summary>
/// The services with no account behind them: every score is taken at once, and achievements
/// have nowhere to go, so an unlock changes nothing.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(true);

    public void UnlockAchievement(string achievementId) { }
}
