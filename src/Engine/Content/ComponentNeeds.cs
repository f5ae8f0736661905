using YamlDotNet.RepresentationModel;

namespace Clawhook.Engine;

/// <summary>
/// What a component read from the content needs that its own fields do not show: a label's font
/// file, and something on the object to show an animation's sprite frames. Left to the frame, each
/// would only draw nothing or complain at run time; checked when the object is built, it is a content
/// error at the component.
/// </summary>
internal static class ComponentNeeds
{
    internal static void Check(ContentFile file, AssetRegistry assets, GameObject obj, List<(Component component, YamlNode at)> read)
    {
        foreach (var (component, at) in read)
            if (Problem(assets, obj, component) is { } problem) throw file.Error(at, problem);
    }

    static string? Problem(AssetRegistry assets, GameObject obj, Component component) => component switch
    {
        Text label => AssetFiles.FaceProblem(assets, label),
        Animator { controller: { } controller } when !ShowsSprites(obj) && controller.states.FirstOrDefault(HasFrames) is { } state =>
            $"the state '{state.name}' of the controller '{controller.name}' has sprite frames, but {obj.name} has no SpriteRenderer or Image to show them",
        Animation { clip: { } clip } when !ShowsSprites(obj) && HasFrames(clip) =>
            $"the clip '{clip.name}' has sprite frames, but {obj.name} has no SpriteRenderer or Image to show them",
        _ => null,
    };

    static bool HasFrames(AnimationClip clip) => clip.sprites.Length > 0;

    /// <summary>The holders an animation writes its frames to, found by class name as the animation finds them.</summary>
    static bool ShowsSprites(GameObject obj) =>
        obj.Components.Any(static c => c.GetType().Name is nameof(SpriteRenderer) or nameof(Image));
}
