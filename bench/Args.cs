/*
 * Finds an option by exact, case-sensitive match at its first occurrence and reads the element
 * after it as its value.
 */
namespace Clawhook.Bench;

/// <summary>The benchmarks' command-line options: <c>--name value</c> pairs after the case's own arguments.</summary>
internal static class Args
{
    public static int Int(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        // A missing name, a name in last place or an unparsable number gives the fallback.
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    public static bool Flag(string[] args, string name) => Array.IndexOf(args, name) >= 0;

    public static string? Text(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
