namespace Window.Tests;

// A collection shares one X server among its tests. test.sh runs the window tests in groups side by side, a process
// each, and within a process one test at a time (see AssemblySettings.cs). Each window draws with a few render
// threads (see XServer.Environment), so the other groups and the game's other tests that run beside them keep their
// cores.

/// <summary>
/// The README's server and published copies: they listen on the server's fixed ports, so they take turns.
/// </summary>
[CollectionDefinition(Name)]
public sealed class CommandsCollection : ICollectionFixture<XServer>
{
    public const string Name = "commands";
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
