/*
 * Constant string ids for the calls on GameServices.current; being literals, they are left out of
 * the fields that Boot.ResetClassWideValues restores.
 */
namespace Clawhook.Game;

/// <summary>The game's entries on the game services: ten achievements and the leaderboard of the best floor.</summary>
public static class GPS
{
    /// <summary>
    /// The value repeats the constant's name; LocalGameServices ignores ids, so a misspelt one
    /// shows no error there.
    /// </summary>
    public const string achievement_just_like_a_duck_sauce = "achievement_just_like_a_duck_sauce";
    /// <summary>
    /// Belongs to ReportScore, not UnlockAchievement: both take a plain string, so the compiler
    /// won't catch a mix-up.
    /// </summary>
    public const string leaderboard_tower_kings = "leaderboard_tower_kings";
    public const string achievement_too_ez = "achievement_too_ez";
    public const string achievement_give_me_more = "achievement_give_me_more";
    public const string achievement_goodbye_my_bruddah = "achievement_goodbye_my_bruddah";
    public const string achievement_stitched_like_me = "achievement_stitched_like_me";
    public const string achievement_nice_stick = "achievement_nice_stick";
    public const string achievement_impossible = "achievement_impossible";
    public const string achievement_its_only_beginning = "achievement_its_only_beginning";
    public const string achievement_now_we_play = "achievement_now_we_play";
    public const string achievement_are_you_ok = "achievement_are_you_ok";
}
