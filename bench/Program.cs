/*
 * Picks a benchmark by the first argument, hands it the remaining arguments and returns its result
 * as the process exit code. With no argument, or a name that matches no case exactly, it prints
 * the usage text and returns 2 instead.
 */
using Clawhook.Bench;

// dotnet run --project bench -c Release -- CASE [options]; each case ends with one line of key=value figures.
return args.Length == 0 ? Usage() : args[0] switch
{
    "scene" => SceneBenchmark.Run(args[1..]),
    "rope" => RopeBenchmark.Run(args[1..]),
    "micro" => MicroBenchmarks.Run(args[1..]),
    "projectiles" => ProjectilesBenchmark.Run(args[1..]),
    "switch" => SwitchBenchmark.Run(args[1..]),
    "window" => WindowBenchmark.Run(args[1..]),
    "startup" => StartupBenchmark.Run(args[1..]),
    "first-frame" => FirstFrameChild.Run(args[1..]),
    "record-climb" => ClimbRecorder.Run(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    // Standard error keeps this text out of the figures on standard output. The closing quotes'
    // indentation is stripped from every line, so moving them shifts the printed columns.
    Console.Error.WriteLine("""
        usage: bench CASE ...
          scene NAME [--frames N] [--skip N] [--input FILE] [--fight]
                                                       (--fight: S3Level10's robot fight, the bench
                                                        placing the cat and setting the robot's points)
          projectiles [--frames N]
          switch [NAME ...] [--switches N] [--every N]
          window NAME [--frames N] [--input FILE]      (needs a display: xvfb-run)
          startup [SCENE] [--runs N]                   (needs a display: xvfb-run)
          rope [--steps N]
          micro [BenchmarkDotNet arguments]
          record-climb FILE [--frames N]               (writes a scripted climb of Scene1)
        """);
    return 2;
}
