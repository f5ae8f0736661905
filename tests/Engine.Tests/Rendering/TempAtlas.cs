namespace Clawhook.Engine.Tests.Rendering;

/// <summary>A content folder in a temp directory holding atlas files written by a test.</summary>
public sealed class TempAtlas : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("clawhook-atlas-").FullName;

    public TempAtlas Write(string fileName, string yaml)
    {
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        File.WriteAllText(Path.Combine(Root, "art", fileName), yaml);
        return this;
    }

    public AssetRegistry Assets() => new(Root);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
