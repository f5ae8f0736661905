namespace Clawhook.Game;

/// <summary>
/// The services with no account behind them: every score is taken at once, and achievements
/// have nowhere to go, so an unlock changes nothing. Their screens need an account: asking for
/// one answers with a short notice on the screen.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(true);

    public const string NotSignedIn = "Not signed in to Google Play Games";

    public void UnlockAchievement(string achievementId) { }

    public void ShowAchievementsUI() => ServicesNotice.Show(NotSignedIn);

    public void ShowLeaderboardUI() => ServicesNotice.Show(NotSignedIn);
}
