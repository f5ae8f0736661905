namespace Clawhook.Engine.Tests.Content;

/// <summary>A content folder in the temp directory that a test fills with YAML; deleted afterwards.</summary>
public sealed class ContentFolder : IDisposable
{
    public string Root { get; }
    public AssetRegistry Assets { get; }

    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "clawhook-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Assets = new AssetRegistry(Root);
        ContentTypes.Register(typeof(ContentFolder).Assembly);
    }

    /// <summary>Writes a file under the folder ("scenes/S.yaml").</summary>
    public ContentFolder With(string relative, string yaml)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, yaml);
        return this;
    }

    public ContentFolder Scene(string name, string yaml) => With($"scenes/{name}.yaml", yaml);
    public ContentFolder Template(string name, string yaml) => With($"templates/{name}.yaml", yaml);

    /// <summary>A fresh engine reading this folder, with the named scene loaded and awake.</summary>
    public Runtime Load(string scene)
    {
        var rt = new Runtime(new ContentSceneSource(Assets)) { Assets = Assets };
        rt.Scenes.LoadFirst(scene);
        return rt;
    }

    /// <summary>The fault that preparing the scene reports.</summary>
    public ContentException Fault(string scene)
    {
        _ = new Runtime();
        return Assert.Throws<ContentException>(() => new ContentSceneSource(Assets).Prepare(scene));
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
