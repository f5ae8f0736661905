using System.Diagnostics;

namespace Clawhook.Bench;

/// <summary>
/// Process start to first frame, in the window (under Xvfb on a machine without a display).
/// Each run starts a process afresh and times it from the parent: the program itself with
/// <c>--frames 1 --verbose</c>, to the line in which it logs its first frame and to its exit (start,
/// first frame, shutdown); and the child that puts the game together one step after another
/// (<see cref="FirstFrameChild"/>), to its marker. The program is its own Release build, compiled
/// ahead of time as it ships, when the repository has one; else the copy beside this benchmark,
/// whose libraries are not. One run of each first, not counted, so the files are in the system's
/// cache (warm start); then the median, min and max.
/// <code>bench startup [SCENE] [--runs N]</code>
/// </summary>
public static class StartupBenchmark
{
    const int DefaultRuns = 5;
    const string DefaultScene = "Scene1";
    const int TimeoutMs = 60_000;

    /// <summary>What the program logs once its first frame is up.</summary>
    const string FirstFrameLine = "first frame after";

    public static int Run(string[] args)
    {
        string scene = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : DefaultScene;
        int runs = Math.Max(1, Args.Int(args, "--runs", DefaultRuns));
        var firstFrame = new List<double>();
        var childFrame = new List<double>();
        var programExit = new List<double>();
        var program = Program();
        for (int run = 0; run <= runs; run++)
        {
            var played = Time(program, ["--scene", scene, "--frames", "1", "--verbose"], FirstFrameLine, dataDirArgument: true);
            var child = Time(Self(), ["first-frame", scene], FirstFrameChild.Marker, dataDirArgument: false);
            if (played.MarkerMs is null || child.MarkerMs is null || child.Exit != 0 || played.Exit != 0)
            {
                Console.Error.WriteLine($"a run failed: program exit {played.Exit}, child exit {child.Exit}");
                return 1;
            }
            if (run == 0) continue;
            firstFrame.Add(played.MarkerMs.Value);
            programExit.Add(played.ExitMs);
            childFrame.Add(child.MarkerMs.Value);
        }
        Figures.Line(
            ("case", "startup"), ("scene", scene), ("runs", runs), ("program", program[^1]),
            ("first_frame_ms", Figures.Percentile(firstFrame, 0.5).ToString("0")), ("first_frame_min_ms", firstFrame.Min().ToString("0")),
            ("first_frame_max_ms", firstFrame.Max().ToString("0")), ("child_first_frame_ms", Figures.Percentile(childFrame, 0.5).ToString("0")),
            ("program_exit_ms", Figures.Percentile(programExit, 0.5).ToString("0")), ("program_exit_min_ms", programExit.Min().ToString("0")),
            ("program_exit_max_ms", programExit.Max().ToString("0")));
        return 0;
    }

    readonly record struct Timing(double? MarkerMs, double ExitMs, int Exit);

    /// <summary>Starts the command with a data folder of its own and times it to the first line holding the marker and to its exit.</summary>
    static Timing Time(string[] command, string[] args, string marker, bool dataDirArgument)
    {
        var dataDir = Directory.CreateTempSubdirectory("clawhook-startup").FullName;
        try
        {
            var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in command.Skip(1).Concat(args)) start.ArgumentList.Add(a);
            if (dataDirArgument) start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDir);
            start.Environment["ALSOFT_DRIVERS"] = "null";
            double? markerMs = null;
            var clock = Stopwatch.StartNew();
            using var process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data?.Contains(marker, StringComparison.Ordinal) == true) markerMs ??= clock.Elapsed.TotalMilliseconds;
            };
            process.ErrorDataReceived += static (_, _) => { };
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(TimeoutMs)) { process.Kill(); return new Timing(null, TimeoutMs, -1); }
            double exitMs = clock.Elapsed.TotalMilliseconds;
            process.WaitForExit();
            return new Timing(markerMs, exitMs, process.ExitCode);
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>
    /// The program's own Release build in the repository (bin/Release beside its project), found
    /// above this benchmark's build folder; else the copy built beside this benchmark.
    /// </summary>
    static string[] Program()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var build = Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0");
            if (File.Exists(Path.Combine(dir.FullName, "Clawhook.sln")) && File.Exists(Path.Combine(build, "Clawhook.dll"))) return In(build, "Clawhook");
        }
        return Beside("Clawhook");
    }

    /// <summary>This benchmark program, started again as a child.</summary>
    static string[] Self() => Beside("Clawhook.Bench");

    /// <summary>A program built beside this one: its native launcher, or the dotnet host with its library.</summary>
    static string[] Beside(string name) => In(AppContext.BaseDirectory, name);

    /// <summary>A program in that folder: its native launcher, or the dotnet host with its library.</summary>
    static string[] In(string folder, string name)
    {
        string launcher = Path.Combine(folder, name);
        return File.Exists(launcher) ? [launcher] : ["dotnet", Path.Combine(folder, name + ".dll")];
    }
}
