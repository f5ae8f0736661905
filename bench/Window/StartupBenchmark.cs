using System.Diagnostics;

namespace Clawhook.Bench;

/// <summary>
/// Process start to first frame, in the window (under Xvfb on a machine without a display).
/// Each run starts a child process afresh and times it from the parent: the child that puts the
/// game together as the program does and says when its first frame is drawn
/// (<see cref="FirstFrameChild"/>), to that line and to its exit; and the program itself with
/// <c>--frames 1</c>, to its exit (start, first frame, shutdown). One run of each first, not
/// counted, so the files are in the system's cache (warm start); then the median, min and max.
/// <code>bench startup [SCENE] [--runs N]</code>
/// </summary>
public static class StartupBenchmark
{
    const int DefaultRuns = 5;
    const string DefaultScene = "Scene1";
    const int TimeoutMs = 60_000;

    public static int Run(string[] args)
    {
        string scene = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : DefaultScene;
        int runs = Math.Max(1, Args.Int(args, "--runs", DefaultRuns));
        var firstFrame = new List<double>();
        var childExit = new List<double>();
        var programExit = new List<double>();
        for (int run = 0; run <= runs; run++)
        {
            var child = Time(Self(), ["first-frame", scene], FirstFrameChild.Marker);
            var program = Time(Beside("Clawhook"), ["--scene", scene, "--frames", "1"], null);
            if (child.MarkerMs is null || child.Exit != 0 || program.Exit != 0)
            {
                Console.Error.WriteLine($"a run failed: child exit {child.Exit}, program exit {program.Exit}");
                return 1;
            }
            if (run == 0) continue;
            firstFrame.Add(child.MarkerMs.Value);
            childExit.Add(child.ExitMs);
            programExit.Add(program.ExitMs);
        }
        Figures.Line(
            ("case", "startup"), ("scene", scene), ("runs", runs),
            ("first_frame_ms", Figures.Percentile(firstFrame, 0.5).ToString("0")), ("first_frame_min_ms", firstFrame.Min().ToString("0")),
            ("first_frame_max_ms", firstFrame.Max().ToString("0")), ("child_exit_ms", Figures.Percentile(childExit, 0.5).ToString("0")),
            ("program_exit_ms", Figures.Percentile(programExit, 0.5).ToString("0")), ("program_exit_min_ms", programExit.Min().ToString("0")),
            ("program_exit_max_ms", programExit.Max().ToString("0")));
        return 0;
    }

    readonly record struct Timing(double? MarkerMs, double ExitMs, int Exit);

    /// <summary>Starts the command with a data folder of its own and times it to the marker line (if any) and to its exit.</summary>
    static Timing Time(string[] command, string[] args, string? marker)
    {
        var dataDir = Directory.CreateTempSubdirectory("clawhook-startup").FullName;
        try
        {
            var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in command.Skip(1).Concat(args)) start.ArgumentList.Add(a);
            if (marker is null) { start.ArgumentList.Add("--data-dir"); start.ArgumentList.Add(dataDir); }
            else start.ArgumentList.Add(dataDir);
            start.Environment["ALSOFT_DRIVERS"] = "null";
            double? markerMs = null;
            var clock = Stopwatch.StartNew();
            using var process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) =>
            {
                if (marker is not null && e.Data == marker) markerMs ??= clock.Elapsed.TotalMilliseconds;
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

    /// <summary>This benchmark program, started again as a child.</summary>
    static string[] Self() => Beside("Clawhook.Bench");

    /// <summary>A program built beside this one: its native launcher, or the dotnet host with its library.</summary>
    static string[] Beside(string name)
    {
        string launcher = Path.Combine(AppContext.BaseDirectory, name);
        return File.Exists(launcher) ? [launcher] : ["dotnet", Path.Combine(AppContext.BaseDirectory, name + ".dll")];
    }
}
