/*
 * Plays whole headless runs in-process through GameProgram.Run and judges them by their exit code
 * and the files they leave: the JSON dump, the log and progress.json. Each test makes its own
 * temporary folder, passes it as the data folder so that no real progress is touched, and deletes
 * it in a finally block. The JSON documents are declared inside the try, so they are disposed
 * before the folder goes.
 */
using System.Text.Json;
using Clawhook.Desktop.Cli;

namespace Clawhook.Desktop.Tests.Cli;

public class HeadlessRunTests
{
    [Fact]
    public void AHeadlessRunWritesADumpWithItsSixSections()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-headless").FullName;
        try
        {
            string dump = Path.Combine(folder, "out.json");
            int exit = GameProgram.Run(new[] { "--headless", "--scene", "S1Level1", "--frames", "120", "--dump", dump, "--data-dir", folder });

            Assert.Equal(0, exit);
            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            var root = doc.RootElement;
            // Sequences are compared in order, so a section that is added, dropped or moved fails
            // here.
            Assert.Equal(new[] { "engine", "objects", "statics", "store", "sounds", "log" }, root.EnumerateObject().Select(p => p.Name));
            Assert.Equal("S1Level1", root.GetProperty("engine").GetProperty("scene").GetString());
            Assert.Equal(120, root.GetProperty("engine").GetProperty("frameCount").GetInt32());
            // Single throws on none and on more than one, so this also checks that the level has
            // exactly one object tagged Player.
            var cat = root.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("tag").GetString() == "Player");
            Assert.Equal(200f, cat.GetProperty("behaviours").GetProperty("PlayerScript").GetProperty("forcetoAdd").GetSingle());
            Assert.False(root.GetProperty("statics").GetProperty("PlayerScript.dead").GetBoolean());
            Assert.True(File.Exists(Path.Combine(folder, "clawhook.log")));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void TheDumpShowsEachLabelsTextAndColourAndTheStoreAsTheShutdownLeftIt()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-dumpend").FullName;
        try
        {
            string dump = Path.Combine(folder, "out.json");
            Assert.Equal(0, GameProgram.Run(new[] { "--headless", "--scene", "Scene1", "--frames", "30", "--dump", dump, "--data-dir", folder }));

            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            var root = doc.RootElement;
            // The label is picked by its full path in the scene. Its colour is compared below as
            // bytes over 255 to four places: f2 is 242, and 242 / 255 gives 0.949; c8 is 200 and
            // gives 0.7843.
            var score = root.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == "/Canvas/ScoreText");
            Assert.Equal("Floor: 0\nCoins: 0", score.GetProperty("text").GetString());
            // #f2e6c8, opaque.
            Assert.Equal(new[] { 0.949, 0.902, 0.7843, 1.0 }, score.GetProperty("color").EnumerateArray().Select(c => c.GetDouble()));
            // Score writes the record and the balance when it is destroyed, which is on the way out.
            var store = root.GetProperty("store");
            // The run has no input and its label still reads floor 0, so both records must be
            // stored as 0 and not left out.
            Assert.Equal(0, store.GetProperty("MaxFloor").GetInt32());
            Assert.Equal(0, store.GetProperty("highScore").GetInt32());
            // Compared with the static and not with a fixed number, so the test holds whatever
            // balance the run ends with.
            Assert.Equal(root.GetProperty("statics").GetProperty("Score.ScoreAmount").GetInt32(), store.GetProperty("ScoreAmount").GetInt32());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void QuittingWritesTheRunsProgressToDisk()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-quit").FullName;
        try
        {
            Assert.Equal(0, GameProgram.Run(new[] { "--headless", "--scene", "Scene1", "--frames", "30", "--data-dir", folder }));
            // No dump is asked for here: the file in the data folder is the only evidence, and
            // parsing it also shows that it is complete JSON.
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "progress.json")));
            var saved = doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
            Assert.Contains("ScoreAmount", saved);
            Assert.Contains("MaxFloor", saved);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void BadContentExitsNonZero()
    {
        var folder = Directory.CreateTempSubdirectory("clawhook-badcontent").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "scenes"));
            // The YAML itself is well formed; the object's "colour" key is what has to make the
            // run fail.
            File.WriteAllText(Path.Combine(folder, "scenes", "Broken.yaml"), "objects:\n  - name: A\n    colour: red\n");
            // One folder serves as both content and data folder. Only a non-zero exit is required
            // below, not a particular code.
            int exit = GameProgram.Run(new[] { "--headless", "--content", folder, "--scene", "Broken", "--frames", "1", "--data-dir", folder });
            Assert.NotEqual(0, exit);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
