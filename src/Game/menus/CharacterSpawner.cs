namespace Clawhook.Game;

/// <summary>
/// Places the chosen cat of the shop at the play scene's spawn point as the scene loads, before any
/// behaviour's first frame looks for the object tagged "Player". A roster with no template for the
/// chosen panel places the standard cat instead: a play scene never starts without a cat.
/// </summary>
public sealed class CharacterSpawner : Behaviour
{
    /// <summary>The standard cat's template, panel 0 of the shop.</summary>
    public const string StandardCat = "CatHero";

    public GameObject?[] Characters = Array.Empty<GameObject?>();
    public Transform? PlayerSpawnPoint;

    public override void Awake()
    {
        var at = PlayerSpawnPoint.IsMissing() ? transform : PlayerSpawnPoint!;
        var cat = Chosen();
        if (cat is not null) Instantiate(cat, at.position, at.rotation);
    }

    GameObject? Chosen()
    {
        int chosen = PlayButton.PlayerNum;
        if (chosen >= 0 && chosen < Characters.Length && Characters[chosen] is { } template) return template;
        Log.Warning($"The roster has no cat for panel {chosen}: the standard cat plays instead");
        return Characters.Length > 0 && Characters[0] is { } first ? first : Standard();
    }

    static GameObject? Standard()
    {
        var templates = Runtime.Current.Assets.Templates;
        if (templates.Exists(StandardCat)) return templates.Get(StandardCat);
        Log.Error($"There is no template {StandardCat} to place as the cat");
        return null;
    }
}
