namespace Clawhook.Desktop.Window;

/// <summary>The last frame could not be saved where the screenshot was asked for; the run itself ended well.</summary>
public sealed class ScreenshotFailedException(string path, Exception inner)
    : IOException($"could not save the screenshot to {path}", inner)
{
    public string Path { get; } = path;
}
