namespace Clawhook.Engine;

/// <summary>Reads every scene, template and animation controller of a content folder, collecting what is wrong.</summary>
public static class ContentCheck
{
    /// <summary>Each scene file and template that fails, with its first fault; empty when all load.</summary>
    public static IReadOnlyList<ContentException> Problems(AssetRegistry assets)
    {
        var problems = new List<ContentException>();
        ContentSceneSource? scenes = null;
        Try(problems, () => scenes = new ContentSceneSource(assets));
        if (scenes is not null)
            foreach (var name in ContentFile.List(assets, "scenes"))
                if (scenes.Exists(name)) Try(problems, () => scenes.Prepare(name));
        foreach (var name in assets.Templates.Names) Try(problems, () => assets.Templates.Get(name));
        foreach (var name in ContentFile.List(assets, "animations")) Try(problems, () => assets.Load<AnimatorController>(name));
        return problems;
    }

    static void Try(List<ContentException> problems, Action load)
    {
        try { load(); }
        catch (ContentException e) { problems.Add(e); }
    }
}
