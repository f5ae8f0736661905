namespace Clawhook.Desktop.Cli;

/// <summary>An option that cannot be used as given; its message is the one line the player sees (exit 2).</summary>
public sealed class OptionException(string message) : Exception(message);
