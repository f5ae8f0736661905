using System.Reflection;

namespace Clawhook.Game;

/// <summary>What a run of the game is made with: where the content lives, the store, the seed.</summary>
public sealed class BootSettings
{
    public string? ContentRoot;
    public IProgressStore Store = new MemoryStore();
    public int Seed;
    public RuntimePlatform Platform = RuntimePlatform.Android;
    public string Language = "en";
}

/// <summary>Puts an engine together with the game's behaviours and content; the host, the tests and the benchmarks all start here.</summary>
public static class Boot
{
    public static Assembly GameAssembly => typeof(Boot).Assembly;

    public static Runtime Create(BootSettings settings)
    {
        ContentTypes.Register(GameAssembly);
        var assets = new AssetRegistry(settings.ContentRoot);
        var runtime = new Runtime(new ContentSceneSource(assets)) { Assets = assets, Store = settings.Store };
        runtime.Host.platform = settings.Platform;
        runtime.Host.language = settings.Language;
        Random.InitState(settings.Seed);
        ResetClassWideValues();
        return runtime;
    }

    static List<(FieldInfo field, object? value)>? declaredDefaults;

    /// <summary>
    /// Class-wide values live for the whole program; a new run in the same process (a test,
    /// a benchmark) starts them again from the values they had when the program started.
    /// </summary>
    public static void ResetClassWideValues()
    {
        declaredDefaults ??= ClassWideFields().Select(f => (f, f.GetValue(null))).ToList();
        foreach (var (field, value) in declaredDefaults) field.SetValue(null, value);
    }

    static IEnumerable<FieldInfo> ClassWideFields()
    {
        foreach (var type in GameAssembly.GetTypes())
        {
            if (!type.IsClass || type.IsGenericTypeDefinition || !typeof(Behaviour).IsAssignableFrom(type)) continue;
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                if (!f.IsLiteral && !f.IsInitOnly) yield return f;
        }
    }

    /// <summary>The content folder: beside the program when installed, or the repository's when run from a build folder.</summary>
    public static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
