using Clawhook.Bench;

// dotnet run --project bench -c Release -- scene NAME [--frames N] | rope | micro [BenchmarkDotNet args]
return args.Length == 0 ? Usage() : args[0] switch
{
    "scene" => SceneBenchmark.Run(args[1..]),
    "rope" => RopeBenchmark.Run(args[1..]),
    "micro" => MicroBenchmarks.Run(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: bench scene NAME [--frames N] [--warmup N] | rope | micro [args]");
    return 2;
}
