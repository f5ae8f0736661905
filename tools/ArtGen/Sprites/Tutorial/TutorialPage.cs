using ArtGen.Output;

namespace ArtGen.Sprites.Tutorial;

/// <summary>The tutorial's page: the talking guide, its speech panel, the pointing hand, the cue rings and the goal star.</summary>
public static class TutorialPage
{
    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. GuideCat.Build(),
        DialogPanelArt.Build(),
        .. PointingHand.Build(),
        .. CueMarkers.Build(),
    ];
}
