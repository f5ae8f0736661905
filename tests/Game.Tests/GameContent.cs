using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests;

/// <summary>The repository's content folder and whole scenes played from it.</summary>
public static class GameContent
{
    /// <summary>The content/ folder beside Clawhook.sln, found by walking up from the test's own folder.</summary>
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Clawhook.sln"))) return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("no Clawhook.sln above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>An engine with the game's content and the named scene loaded, its store in memory.</summary>
    public static Runtime Play(string scene, int seed = 1)
    {
        Log.Clear();
        var runtime = Boot.Create(new BootSettings { ContentRoot = Root, Seed = seed });
        runtime.RethrowExceptions = true;
        runtime.Scenes.LoadFirst(scene);
        return runtime;
    }
}
