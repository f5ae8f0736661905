namespace Clawhook.Game;

/// <summary>
/// The cat-dead test: true while the class-wide dead flag of any cat controller that shares one
/// is set. Each controller with such a flag joins both lists below. The plain cat keeps its flag to
/// itself and takes no part.
/// </summary>
public static class CatDead
{
    public static bool IsDead =>
        PlayerScript.dead || AnotherPlayerScript.dead || PlayerBlackFireScript.dead ||
        JoCatScript.dead || SickRanchosScript.dead || SunCatScript.dead;

    /// <summary>A new scene starts with a living cat whatever the last one left.</summary>
    public static void Clear()
    {
        PlayerScript.dead = false;
        AnotherPlayerScript.dead = false;
        PlayerBlackFireScript.dead = false;
        JoCatScript.dead = false;
        SickRanchosScript.dead = false;
        SunCatScript.dead = false;
    }
}
