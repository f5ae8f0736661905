using Clawhook.Bench;

// dotnet run --project bench -c Release -- CASE [options]; each case ends with one line of key=value figures.
return args.Length == 0 ? Usage() : args[0] switch
{
    "scene" => SceneBenchmark.Run(args[1..]),
    "rope" => RopeBenchmark.Run(args[1..]),
    "micro" => MicroBenchmarks.Run(args[1..]),
    "projectiles" => ProjectilesBenchmark.Run(args[1..]),
    "switch" => SwitchBenchmark.Run(args[1..]),
    "record-climb" => ClimbRecorder.Run(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: bench scene NAME [--frames N] [--input FILE] | rope [--steps N] | micro [args] | record-climb FILE [--frames N]");
    return 2;
}
