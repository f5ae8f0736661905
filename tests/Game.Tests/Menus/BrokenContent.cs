namespace Clawhook.Game.Tests.Menus;

/// <summary>A copy of the game's content in the temp directory with one scene's file spoilt; deleted afterwards.</summary>
sealed class BrokenContent : IDisposable
{
    /// <summary>A scene file that reads as YAML but names a component the game does not have.</summary>
    const string SpoiltScene = "objects:\n  - name: Floor\n    components:\n      - NoSuchThing: {}\n";

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "clawhook-broken-" + Guid.NewGuid().ToString("N"));

    public BrokenContent(string scene)
    {
        Copy(new DirectoryInfo(GameContent.Root), Root);
        File.WriteAllText(Path.Combine(Root, "scenes", scene + ".yaml"), SpoiltScene);
    }

    static void Copy(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.GetFiles()) file.CopyTo(Path.Combine(to, file.Name));
        foreach (var dir in from.GetDirectories()) Copy(dir, Path.Combine(to, dir.Name));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
