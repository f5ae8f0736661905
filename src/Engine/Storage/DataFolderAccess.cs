namespace Clawhook.Engine;

/// <summary>What the game may do in its data folder.</summary>
public enum DataFolderAccess
{
    /// <summary>The progress is saved and the log is written there.</summary>
    Writable,

    /// <summary>The progress is read, nothing is saved: the game plays with saving off.</summary>
    ReadOnly,
}
