namespace Clawhook.Engine;

/// <summary>Where the game keeps its progress file and log unless the command line names a folder.</summary>
public static class DataFolder
{
    const string GameFolder = "clawhook";

    /// <summary><c>$XDG_DATA_HOME/clawhook</c>, or <c>~/.local/share/clawhook</c> when it is unset.</summary>
    public static string Default() =>
        From(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>A relative XDG_DATA_HOME is ignored, as the XDG rules ask: it would move with the working folder.</summary>
    internal static string From(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)
            ? Path.Combine(xdgDataHome, GameFolder)
            : Path.Combine(home, ".local", "share", GameFolder);
}
