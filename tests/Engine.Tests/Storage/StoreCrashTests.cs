/*
 * Runs a separate probe program that saves to this test's folder, because a crash cannot be staged
 * inside the test process. One test kills the probe at random moments and inspects the file left
 * behind; the other lets it exit by itself and looks for the last values. StartProbe launches it
 * with the folder and a mode, using the path ProbePath finds. All kills in a test share one
 * folder, so each run starts from what the previous one left.
 */
using System.Diagnostics;
using System.Text.Json;
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Storage;

/// <summary>The store in a process of its own (tests/StoreCrashProbe), killed or left to exit.</summary>
public sealed class StoreCrashTests : IDisposable
{
    const int Kills = 6;

    /// <summary>Milliseconds a run may save before it is killed: many saves, so the kill lands mid-save.</summary>
    const int LongestRun = 60;

    readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AKillAtAnyMomentLeavesAFileThatParses()
    {
        // The seed differs from run to run, so the delay is put into every failure message.
        var random = new System.Random();
        int lastCount = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int after = random.Next(LongestRun);
            using (var probe = StartProbe("loop"))
            {
                // Waits for the probe to report that it is saving, so its start-up time does not
                // eat into the delay. If it ends early, ReadLine gives null and the assert fails.
                Assert.Equal("saving", probe.StandardOutput.ReadLine());
                Thread.Sleep(after);
                probe.Kill();
                // The files are read only once the process is gone, so nothing can change them
                // during the checks.
                probe.WaitForExit();
            }

            string why = $"after kill {kill + 1}, {after} ms into the run";
            using (var document = ParseOrFail(folder.File(FileStore.FileName), why))
            {
                var root = document.RootElement;
                Assert.True(root.ValueKind == JsonValueKind.Object, why);
                int count = root.GetProperty("Count").GetInt32();
                // The count must grow with every run: if a kill left 40, the next must leave at
                // least 41. A file that fell back to older progress would fail here.
                Assert.True(count > lastCount, $"{why}: count {count} after {lastCount}");
                Assert.Equal(JsonValueKind.String, root.GetProperty("Padding").ValueKind);
                lastCount = count;
            }
            // Opening the store logs a warning if it has to recover anything, so an empty log
            // shows the main file was usable as it stood.
            using (new FileStore(folder.Path)) { }
            Assert.True(StoreFolder.Warnings().Count == 0, $"{why}: {string.Join("; ", StoreFolder.Warnings())}");
        }
    }

    [Fact]
    public void AValueWrittenBeforeANormalExitIsOnDisk()
    {
        using (var probe = StartProbe("once"))
        {
            probe.WaitForExit();
            Assert.True(probe.ExitCode == 0, probe.StandardError.ReadToEnd());
        }

        Assert.Equal(42, folder.Saved("ExitValue")?.GetInt32());
        Assert.Equal("saved on exit", folder.Saved("ExitText")?.GetString());
    }

    /// <summary>
    /// Adds the kill and its delay to a parse error; a missing file is not caught and fails with
    /// its own exception.
    /// </summary>
    static JsonDocument ParseOrFail(string file, string why)
    {
        try { return JsonDocument.Parse(File.ReadAllBytes(file)); }
        catch (JsonException e) { throw new Xunit.Sdk.XunitException($"{why}: {file} will not parse: {e.Message}"); }
    }

    Process StartProbe(string mode)
    {
        // The SDK names its own host for the processes it starts; elsewhere dotnet is on PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll comes first because dotnet runs it; the folder and the mode are then the probe's
        // own arguments.
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add(mode);
        return Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
    }

    /// <summary>The probe is built beside these tests (same configuration and framework), as their project references it.</summary>
    static string ProbePath()
    {
        // For an output folder ending in bin/Release/X, the framework is X and the configuration
        // is Release.
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        string framework = output.Name, configuration = output.Parent!.Name;
        for (var folder = output; folder is not null; folder = folder.Parent)
        {
            string project = Path.Combine(folder.FullName, "StoreCrashProbe");
            // Climbs until a parent holds the project file itself; a folder that merely has the
            // same name is passed over.
            if (!File.Exists(Path.Combine(project, "StoreCrashProbe.csproj"))) continue;
            string dll = Path.Combine(project, "bin", configuration, framework, "StoreCrashProbe.dll");
            Assert.True(File.Exists(dll), $"build tests/StoreCrashProbe first: {dll} is missing");
            return dll;
        }
        throw new InvalidOperationException("tests/StoreCrashProbe is not beside the test output");
    }
}
