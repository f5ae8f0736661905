namespace Clawhook.Engine;

/// <summary>The data folder cannot be used at all; the message is one line the command line can print as it is.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string message, Exception? inner = null) : base(message, inner) { }
}
