namespace Window.Tests;

/// <summary>One X server for every test that needs a display; the tests run one at a time on it.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XServer>
{
    public const string Name = "display";
}
