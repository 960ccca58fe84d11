namespace Vardelin.Testing;

/// <summary>
/// One windowless client of a test world: a private copy of the game in its own load context, with its own
/// profile folder, stepped by the world.
/// </summary>
public sealed partial class TestClient
{
    internal TestClient(TestWorld world, string name, string profileFolder, bool game,
        bool developer = false)
    {
        World = world;
        Name = name;
        ProfileFolder = profileFolder;
        var context = new ClientLoadContext(name);
        // The agent's type loaded again in the client's context; the interface it implements is the one shared.
        var support = context.LoadFromAssemblyPath(typeof(TestClient).Assembly.Location);
        var agent = support.GetType(typeof(Inside.ClientAgent).FullName!, throwOnError: true)!;
        Agent = (IClientAgent)Activator.CreateInstance(agent)!;
        Func<double> clock = () => world.Clock.Now;
        Action<int, string> log = (severity, text) => world.Record(new LogLine(name, (LogSeverity)severity, text));
        if (world.Network is { } network)
            Agent.Attach(network.Client(), world.Backend!.Open(), world.Clock,
                unchecked(world.Seed * 7919 + world.Clients.Count + 1));
        _game = game;
        if (game)
            Agent.BootGame(clock, profileFolder, log, world.BackendAddress.ToString(), developer);
        else
            Agent.Boot(clock, profileFolder, log);
    }

    readonly bool _game;

    /// <summary>
    /// This client's agent, inside its own load context. A call runs on the caller's thread, against the client's
    /// own copy of the game, as a call in the client's frame would.
    /// </summary>
    public IClientAgent Agent { get; }

    /// <summary>The client waits for an answer from the backend.</summary>
    public bool Busy => !HasQuit && _game && Agent.Busy();

    /// <summary>A call to the backend is on its way and its answer has not arrived.</summary>
    public bool Awaiting => !HasQuit && _game && Agent.Awaiting();

    /// <summary>The game's application state, by class name.</summary>
    public string State => Agent.State();

    public void Click(string nameOrText) => Agent.Click(nameOrText);

    public void TypeInto(string field, string text) => Agent.TypeInto(field, text);

    public bool IsShown(string nameOrText) => Agent.IsShown(nameOrText);

    public IReadOnlyList<string> ShownTexts => Agent.ShownTexts();

    /// <summary>The path of what a click on the object found would land on, or "".</summary>
    public string ClickLandsOn(string nameOrText) => Agent.ClickLandsOn(nameOrText);

    public TestWorld World { get; }

    public string Name { get; }

    /// <summary>The folder that holds this client's preferences, device id and files.</summary>
    public string ProfileFolder { get; }

    public bool HasQuit { get; private set; }

    internal void Tick()
    {
        if (!HasQuit)
            Agent.Tick();
    }

    /// <summary>Quits as the window's close button does: the quitting hooks run, then the client is stepped no more.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        Agent.Quit();
        Agent.Tick();
        HasQuit = true;
    }

    /// <summary>This client's engine time and profile folder, as its own copy of the engine sees them.</summary>
    public string Describe() => Agent.Describe();
}
