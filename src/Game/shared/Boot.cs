using System.Reflection;
using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Every class-wide value of the game with the value it had when the program started. A value
    /// is any static field the game declares that is not readonly, public or not, in a behaviour, a
    /// static class or any other type. A fixed table or a cache (this list too) is declared
    /// <c>static readonly</c>: its reference never changes and what it holds is the same in every
    /// run, so it is left alone.
    /// </summary>
    static readonly (FieldInfo field, object? value)[] startValues =
        ClassWideFields().Select(f => (f, f.GetValue(null))).ToArray();

    /// <summary>
    /// Class-wide values live for the whole program; a new run in the same process (a test,
    /// a benchmark) starts them again from the values they had when the program started.
    /// </summary>
    public static void ResetClassWideValues()
    {
        foreach (var (field, value) in startValues) field.SetValue(null, value);
    }

    const BindingFlags ClassWide = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The compiler's own types (lambda caches, iterators) hold no game state; an open generic
    /// type has no values to read, so the game declares no class-wide value in one.
    /// </summary>
    static IEnumerable<FieldInfo> ClassWideFields()
    {
        foreach (var type in GameAssembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false)) continue;
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var f in type.GetFields(ClassWide))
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
