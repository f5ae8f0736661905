namespace Clawhook.Game;

/// <summary>
/// The cat-dead test: true while the class-wide dead flag of any cat controller that shares one
/// is set. Each controller with such a flag joins the expression below.
/// </summary>
public static class CatDead
{
    public static bool IsDead => PlayerScript.dead;
}
