namespace Clawhook.Game;

/// <summary>
/// A label that speaks the device's language: its own text is the English one, and the others are
/// given beside it; a language it has no text in keeps the English.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public string textRus = "";
    public string textFre = "";
    public string textIta = "";
    public string textGer = "";
    public string textSpa = "";

    public override void Start()
    {
        var label = GetComponent<Text>();
        if (label is null) return;
        label.text = DialogLanguage.Pick(DialogLanguage.Code, label.text, textRus, textFre, textIta, textGer, textSpa);
    }
}
