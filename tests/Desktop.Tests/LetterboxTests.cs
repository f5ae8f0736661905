/*
 * Checks fitted views, down to a window without width, which still gets one pixel.
 */
using Clawhook.Desktop.Window;

namespace Clawhook.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 800 by 600, 337.5 is cut to 337 and x 231.5 to 231.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(800, 600, 231, 0, 337, 600)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 607, 1080)]
    [InlineData(0, 600, 0, 0, 1, 1)]
    public void TheViewIsTheLargestCentredNineBySixteen(int windowW, int windowH, int x, int y, int w, int h)
    {
        var view = Letterbox.Fit(windowW, windowH);
        Assert.Equal((x, y, w, h), (view.X, view.Y, view.Width, view.Height));
    }
}
