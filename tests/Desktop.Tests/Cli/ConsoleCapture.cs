namespace Clawhook.Desktop.Tests.Cli;

/// <summary>What an in-process run prints, while the capture lasts (this assembly's tests run one at a time).</summary>
public sealed class ConsoleCapture : IDisposable
{
    readonly TextWriter oldOut = Console.Out;
    readonly TextWriter oldError = Console.Error;
    readonly StringWriter output = new();
    readonly StringWriter error = new();

    public ConsoleCapture()
    {
        Console.SetOut(output);
        Console.SetError(error);
    }

    public string Out => output.ToString();
    public string Error => error.ToString();

    public static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose()
    {
        Console.SetOut(oldOut);
        Console.SetError(oldError);
    }
}
