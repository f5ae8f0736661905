using System.Diagnostics;

namespace Clawhook.Desktop.Tests;

/// <summary>The program itself, started as a player would start it, in its own process and window.</summary>
public class ProgramWindowTests
{
    const int Frames = 60;

    [DisplayFact]
    public void TheProgramOpensItsWindowOnTheDemoSceneAndSavesWhatItShows()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-program").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true };
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Clawhook.dll"), "--scene", "Demo", "--frames", $"{Frames}", "--screenshot", shot, "--data-dir", folder })
                start.ArgumentList.Add(arg);
            start.Environment["ALSOFT_DRIVERS"] = "null";
            using var program = Process.Start(start)!;
            string errors = program.StandardError.ReadToEndAsync().Result;
            Assert.True(program.WaitForExit(120_000), "the program did not stop after its frames");

            Assert.True(program.ExitCode == 0, $"exit {program.ExitCode}: {errors}");
            var png = new Png(shot);
            Assert.Equal((540, 960), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 200, $"only {png.DistinctColours()} colours");
            // The title stands across the top of the view, over the castle's back wall.
            int titleRow = png.Height - 160;
            Assert.True(png.CountUnlike(titleRow, 60, 480, png.At(270, png.Height - 480)) > 200, "nothing drawn where the title is");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
