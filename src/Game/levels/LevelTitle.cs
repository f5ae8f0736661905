namespace Clawhook.Game;

/// <summary>
/// A hand-made level opens on its name: the world and the level's number over the idea it is built
/// on, in the device's language, on a plate that its animation fades away after a few seconds. A
/// level that gives no title in the device's language shows the English one.
/// </summary>
public sealed class LevelTitle : Behaviour
{
    public int world;
    public int level;
    public string title = "";
    public string titleRus = "";
    public string titleFre = "";
    public string titleIta = "";
    public string titleGer = "";
    public string titleSpa = "";
    public Text? Heading;
    public Text? Name;

    public override void Start()
    {
        string language = DialogLanguage.Code;
        if (Heading is not null) Heading.text = HeadingFor(language);
        if (Name is not null) Name.text = TitleFor(language);
    }

    public string HeadingFor(string language)
    {
        string worldWord = DialogLanguage.Of(language, "World", "Мир", "Monde", "Mondo", "Welt", "Mundo");
        string levelWord = DialogLanguage.Of(language, "Level", "Уровень", "Niveau", "Livello", "Level", "Nivel");
        return $"{worldWord} {world} · {levelWord} {level}";
    }

    public string TitleFor(string language) =>
        DialogLanguage.Pick(language, title, titleRus, titleFre, titleIta, titleGer, titleSpa);
}
