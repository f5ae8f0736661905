using ArtGen.Output;

namespace ArtGen.Sprites.Ui;

/// <summary>The menu and HUD page: buttons, icons, the panel, the slider, the coin icon, the white sprite and the title.</summary>
public static class UiPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. UiWidgets.Buttons(),
        UiWidgets.Panel(),
        .. UiWidgets.Icons(),
        UiWidgets.CoinIcon(),
        .. UiWidgets.Slider(),
        UiWidgets.White(),
        TitleArt.Build(),
    ];
}
