namespace Clawhook.Engine;

/// <summary>Where scenes come from: the content folder in the game, code in tests.</summary>
public interface ISceneSource
{
    /// <summary>The scenes in their build order.</summary>
    IReadOnlyList<string> SceneNames { get; }

    bool Exists(string name);

    /// <summary>Reads and checks the scene's data; throws <see cref="ContentException"/> on bad data.</summary>
    IPreparedScene Prepare(string name);
}

/// <summary>A scene read and checked, ready to be built into the running engine.</summary>
public interface IPreparedScene
{
    /// <summary>Creates the scene's objects; the engine runs their Awake once all exist.</summary>
    void Build(Runtime runtime);
}

/// <summary>Bad content: names the file, line and column and what is wrong.</summary>
public sealed class ContentException : Exception
{
    public string File { get; }
    public int Line { get; }
    public int Column { get; }

    public ContentException(string file, int line, int column, string message)
        : base($"{file}:{line}:{column}: {message}")
    {
        File = file;
        Line = line;
        Column = column;
    }
}
