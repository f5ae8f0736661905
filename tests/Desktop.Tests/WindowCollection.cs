namespace Clawhook.Desktop.Tests;

/// <summary>The tests that read the one window run share it.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowRun>
{
    public const string Name = "window";
}
