namespace Clawhook.Game;

/// <summary>
/// The device's language as the tutorial reads it: the two letters of the system language in lower
/// case, so "RU", "ru-RU" and "ru_RU" all speak Russian.
/// </summary>
public static class DialogLanguage
{
    public const string Russian = "ru";
    public const string French = "fr";
    public const string Italian = "it";
    public const string German = "de";
    public const string Spanish = "es";

    public static string Code
    {
        get
        {
            var language = Application.systemLanguage ?? "";
            int cut = language.IndexOfAny(Separators);
            return (cut < 0 ? language : language[..cut]).Trim().ToLowerInvariant();
        }
    }

    public static bool IsRussian => Code == Russian;

    /// <summary>The value given for that language; the English one for any other.</summary>
    public static T Of<T>(string language, T english, T russian, T french, T italian, T german, T spanish) => language switch
    {
        Russian => russian,
        French => french,
        Italian => italian,
        German => german,
        Spanish => spanish,
        _ => english,
    };

    /// <summary>The text of that language; English for any other, and where the language's own is empty.</summary>
    public static string Pick(string language, string english, string russian, string french, string italian, string german, string spanish) =>
        Of(language, english, russian, french, italian, german, spanish) is { Length: > 0 } local ? local : english;

    static readonly char[] Separators = { '-', '_', '.', '@' };
}
