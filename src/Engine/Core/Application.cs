namespace Clawhook.Engine;

public enum RuntimePlatform { Android, Desktop }

/// <summary>What the program knows of where it runs, and the host settings a behaviour may change.</summary>
public static class Application
{
    static HostSettings host => Runtime.Current.Host;

    public static RuntimePlatform platform => host.platform;

    /// <summary>The system language as a two-letter code ("ru", "en", …).</summary>
    public static string systemLanguage => host.language;

    /// <summary>Frames per second the host aims at; -1 lets the display decide.</summary>
    public static int targetFrameRate { get => host.targetFrameRate; set => host.targetFrameRate = value; }
    public static int vSyncCount { get => host.vSyncCount; set => host.vSyncCount = value; }
    public static bool isFocused => host.focused;
    public static void Quit() => host.quitRequested = true;
}

public sealed class HostSettings
{
    public RuntimePlatform platform = RuntimePlatform.Android;
    public string language = "en";
    public int targetFrameRate = -1;
    public int vSyncCount = 1;
    public bool focused = true;
    public bool quitRequested;
}
