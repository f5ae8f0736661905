namespace Clawhook.Game;

/// <summary>
/// The cat an enemy goes after. While there is no cat, or it is dead, an enemy has nothing to aim,
/// shoot, lunge or chase at and waits as it is.
/// </summary>
public static class LiveCat
{
    /// <summary>The first active object tagged "Player", or null while there is none or it is dead.</summary>
    public static GameObject? Find() => CatDead.IsDead ? null : GameObject.FindWithTag("Player");

    /// <summary>Whether a cat found earlier is still there, active and alive.</summary>
    public static bool Is(GameObject? cat) => !CatDead.IsDead && !cat.IsMissing() && cat!.activeInHierarchy;
}
