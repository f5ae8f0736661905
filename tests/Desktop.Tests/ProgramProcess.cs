using System.Diagnostics;

namespace Clawhook.Desktop.Tests;

/// <summary>The program started as a player starts it, in a process of its own.</summary>
public static class ProgramProcess
{
    const int MaxMilliseconds = 120_000;

    public sealed record Result(int ExitCode, string Out, string Error);

    public static Result Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Clawhook.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // No sound card on test machines: OpenAL gets a silent device.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var program = Process.Start(start)!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        Assert.True(program.WaitForExit(MaxMilliseconds), $"the program did not stop: {string.Join(' ', args)}");
        return new Result(program.ExitCode, output.Result, errors.Result);
    }
}
