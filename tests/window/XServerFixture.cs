namespace Window.Tests;

// The window tests run in groups, each group on an X server of its own, the groups side by side and the tests of a
// group one at a time. Each window draws with a few render threads (see XServer.Environment), so the other groups
// and the game's other tests that run beside them keep their cores.

/// <summary>
/// The README's server and published copies: they listen on the server's fixed ports, so they take turns.
/// </summary>
[CollectionDefinition(Name)]
public sealed class CommandsCollection : ICollectionFixture<XServer>
{
    public const string Name = "commands";
}

/// <summary>Half the README's measurements, one at a time, as each loads the machine on its own.</summary>
[CollectionDefinition(Name)]
public sealed class BenchCollection
{
    public const string Name = "benches";
}

/// <summary>The other half, beside the first: the measurements take longest of all the groups.</summary>
[CollectionDefinition(Name)]
public sealed class OtherBenchCollection
{
    public const string Name = "other benches";
}

/// <summary>
/// The game played from its start screen into a battle and in teams, and started by the README's first command.
/// </summary>
[CollectionDefinition(Name)]
public sealed class BattleCollection : ICollectionFixture<XServer>
{
    public const string Name = "battle";
}

/// <summary>The picture tool's demo scenes and pictures.</summary>
[CollectionDefinition(Name)]
public sealed class DemoCollection : ICollectionFixture<XServer>
{
    public const string Name = "demo";
}

/// <summary>The interface demo, on displays of its own sizes.</summary>
[CollectionDefinition(Name)]
public sealed class InterfaceCollection
{
    public const string Name = "interface";
}
