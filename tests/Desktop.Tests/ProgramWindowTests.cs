using System.Text.Json;
using Clawhook.Desktop.Tests.Cli;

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
            var run = ProgramProcess.Run("--scene", "Demo", "--frames", $"{Frames}", "--screenshot", shot, "--data-dir", folder);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            var png = new Png(shot);
            Assert.Equal((540, 960), (png.Width, png.Height));
            Assert.True(png.DistinctColours() > 200, $"only {png.DistinctColours()} colours");
            // The title stands across the top of the view, over the castle's back wall.
            int titleRow = png.Height - 160;
            Assert.True(png.CountUnlike(titleRow, 60, 480, png.At(270, png.Height - 480)) > 200, "nothing drawn where the title is");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [DisplayFact]
    public void AScreenshotThatCannotBeSavedStillLeavesTheRunsProgressSavedAndSaysWhy()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-lostshot").FullName;
        try
        {
            // The folder takes files, but this one file refuses to be written over.
            string shot = Path.Combine(folder, "shot.png");
            File.WriteAllBytes(shot, Array.Empty<byte>());
            ProgramProcess.Result run;
            using (new Unwritable(shot))
                run = ProgramProcess.Run("--scene", "Scene1", "--frames", $"{Frames}", "--screenshot", shot, "--data-dir", folder);

            Assert.Equal(2, run.ExitCode);
            Assert.Contains($"--screenshot {shot}: could not save it", run.Error);
            Assert.DoesNotContain("   at ", run.Error);
            // What the run's end writes (the record and the balance, when Score goes) is on disk.
            using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "progress.json")));
            var keys = saved.RootElement.EnumerateObject().Select(p => p.Name).ToList();
            Assert.Contains("MaxFloor", keys);
            Assert.Contains("ScoreAmount", keys);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
