namespace Clawhook.Game;

/// <summary>Gives the dialog's label the Cyrillic font on a Russian device and the Latin one everywhere else.</summary>
public sealed class DialogFontChanger : Behaviour
{
    public Font? EngFont;
    public Font? RusFont;
    public Material? EngFontMaterial;
    public Material? RusFontMaterial;
    Text? FontStyle;

    public override void Start()
    {
        FontStyle = GetComponent<Text>();
        if (FontStyle is null) return;
        bool russian = DialogLanguage.IsRussian;
        FontStyle.font = russian ? RusFont : EngFont;
        Tint(russian ? RusFontMaterial : EngFontMaterial);
    }

    /// <summary>A label has no material of its own: the font material's colour tints it.</summary>
    void Tint(Material? material)
    {
        if (material is not null) FontStyle!.color *= material.color;
    }
}
