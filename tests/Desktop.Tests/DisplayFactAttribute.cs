using System.Runtime.CompilerServices;

namespace Clawhook.Desktop.Tests;

/// <summary>
/// A test that opens a window: skipped where there is no display. The reason goes into the test's
/// name too, because `dotnet test` lists skipped tests by name and leaves the skip reason out.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplay = "no display (DISPLAY is unset): run under xvfb-run to open the window";

    public DisplayFactAttribute([CallerMemberName] string test = "")
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        Skip = NoDisplay;
        DisplayName = $"{test} (skipped: {NoDisplay})";
    }
}
