/*
 * Builds the attribute by hand with DISPLAY unset and then set, since its constructor reads the
 * variable at that moment. The variable belongs to the whole process, so the finally block
 * restores the earlier value even when an assertion fails.
 */
namespace Clawhook.Desktop.Tests;

public class DisplayFactTests
{
    [Fact]
    public void AWindowTestSkippedForWantOfADisplaySaysWhyInTheNameTheTestRunPrints()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            var skipped = new DisplayFactAttribute("TheWindowOpens");
            Environment.SetEnvironmentVariable("DISPLAY", ":99");
            var run = new DisplayFactAttribute("TheWindowOpens");

            Assert.Equal(DisplayFactAttribute.NoDisplay, skipped.Skip);
            Assert.Equal($"TheWindowOpens (skipped: {DisplayFactAttribute.NoDisplay})", skipped.DisplayName);
            Assert.Equal((null, null), (run.Skip, run.DisplayName));
        }
        finally { Environment.SetEnvironmentVariable("DISPLAY", display); }
    }
}
