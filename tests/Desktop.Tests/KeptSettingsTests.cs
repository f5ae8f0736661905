using System.Text.Json;

namespace Clawhook.Desktop.Tests;

/// <summary>
/// The player's settings in settings.json: the program opens its window and sets its mixer as they
/// say, survives a damaged file, and only a run the player plays writes them back.
/// </summary>
public class KeptSettingsTests
{
    const int Frames = 5;
    const string Settings = "settings.json";

    [DisplayFact]
    public void TheWindowOpensAtTheKeptSizeWithTheMixerAtTheKeptLevels()
    {
        using var folder = new DataFolder("clawhook-kept");
        // Narrower than 9:16, so the view is as wide as the window.
        folder.Write(Settings, """{"effectsVolume": -20, "musicVolume": -35.5, "fullscreen": false, "windowWidth": 360, "windowHeight": 900}""");

        var run = ProgramProcess.Run("--frames", $"{Frames}", "--data-dir", folder.Path, "--screenshot", folder.At("shot.png"), "--dump", folder.At("dump.json"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var shot = new Png(folder.At("shot.png"));
        Assert.Equal((360, 640), (shot.Width, shot.Height));
        Assert.Equal((-20f, -35.5f), Levels(folder.At("dump.json")));
        // The run kept what it had: a window opened at any other size would have been saved as that.
        using var kept = JsonDocument.Parse(File.ReadAllText(folder.At(Settings)));
        Assert.Equal((360, 900), (kept.RootElement.GetProperty("windowWidth").GetInt32(), kept.RootElement.GetProperty("windowHeight").GetInt32()));
    }

    [DisplayFact]
    public void ADamagedSettingsFileIsOneWarningAndTheDefaults()
    {
        using var folder = new DataFolder("clawhook-damaged");
        folder.Write(Settings, """{"effectsVolume": -20, "windowWidth": 36""");

        var run = ProgramProcess.Run("--frames", $"{Frames}", "--data-dir", folder.Path, "--screenshot", folder.At("shot.png"), "--dump", folder.At("dump.json"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Single(run.Error.Split('\n'), line => line.Contains(Settings, StringComparison.Ordinal));
        var shot = new Png(folder.At("shot.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.Equal((0f, 0f), Levels(folder.At("dump.json")));
        Assert.True(File.Exists(folder.At(Settings + ".corrupt-1")), "the damaged file was not kept aside");
    }

    /// <summary>
    /// A file with one unusable value is kept as it is and read with that value's default, so any run
    /// that saved the settings would write it again, whole: only the run the player plays may.
    /// </summary>
    [DisplayFact]
    public void OnlyARunThePlayerPlaysWritesTheSettings()
    {
        const string HalfUsable = """{"effectsVolume": -20, "musicVolume": "loud", "fullscreen": false, "windowWidth": 540, "windowHeight": 960}""";
        using var folder = new DataFolder("clawhook-scripted");
        string script = folder.Write("script.json", "[]");
        string replay = folder.At("run.replay");
        Assert.Equal(0, ProgramProcess.Run("--headless", "--frames", $"{Frames}", "--data-dir", folder.At("recording"), "--record", replay).ExitCode);

        var cases = new (string Run, string[] Args, bool Saves)[]
        {
            ("headless", ["--headless", "--frames", $"{Frames}"], false),
            ("scripted window", ["--input", script, "--frames", $"{Frames}"], false),
            // A replay ends where its recording did.
            ("replayed window", ["--replay", replay], false),
            ("played window", ["--frames", $"{Frames}"], true),
        };
        foreach (var (name, args, saves) in cases)
        {
            folder.Write(Settings, HalfUsable);
            var run = ProgramProcess.Run([.. args, "--data-dir", folder.Path]);

            Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}: {run.Error}");
            string after = File.ReadAllText(folder.At(Settings));
            if (!saves) Assert.True(after == HalfUsable, $"{name} wrote the settings: {after}");
            else
            {
                using var saved = JsonDocument.Parse(after);
                Assert.Equal((-20f, 0f), (saved.RootElement.GetProperty("effectsVolume").GetSingle(), saved.RootElement.GetProperty("musicVolume").GetSingle()));
            }
        }
    }

    static (float Effects, float Music) Levels(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var engine = doc.RootElement.GetProperty("engine");
        return (engine.GetProperty("effectsVolume").GetSingle(), engine.GetProperty("musicVolume").GetSingle());
    }

    /// <summary>A data folder of the test's own, removed afterwards.</summary>
    sealed class DataFolder(string prefix) : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

        public string At(string name) => System.IO.Path.Combine(Path, name);

        public string Write(string name, string text)
        {
            File.WriteAllText(At(name), text);
            return At(name);
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
