using System.Reflection;

namespace Vardelin.Testing;

/// <summary>
/// One windowless client of a test world: a private copy of the game in its own load context, with its own
/// profile folder, stepped by the world.
/// </summary>
public sealed partial class TestClient
{
    const string AgentType = "Vardelin.Testing.Inside.ClientAgent";

    readonly Type _agent;
    readonly Action _tick;

    readonly Func<bool>? _busy;
    readonly Func<bool>? _awaiting;

    internal TestClient(TestWorld world, string name, string profileFolder, bool game,
        bool developer = false)
    {
        World = world;
        Name = name;
        ProfileFolder = profileFolder;
        var context = new ClientLoadContext(name);
        var support = context.LoadFromAssemblyPath(typeof(TestClient).Assembly.Location);
        _agent = support.GetType(AgentType, throwOnError: true)!;
        _tick = Bind<Action>("Tick");
        Func<double> clock = () => world.Clock.Now;
        Action<int, string> log = (severity, text) => world.Record(new LogLine(name, (LogSeverity)severity, text));
        if (world.Network is { } network)
            Call("Attach", network.Client(), world.Backend!.Open(), world.Clock,
                unchecked(world.Seed * 7919 + world.Clients.Count + 1));
        if (game)
        {
            Call(developer ? "BootDeveloperGame" : "BootGame", clock, profileFolder, log,
                world.BackendAddress.ToString(), 0, 0);
            _busy = Bind<Func<bool>>("Busy");
            _awaiting = Bind<Func<bool>>("Awaiting");
        }
        else
        {
            Call("Boot", clock, profileFolder, log);
        }
    }

    /// <summary>The client waits for an answer from the backend.</summary>
    public bool Busy => !HasQuit && _busy is not null && _busy();

    /// <summary>A call to the backend is on its way and its answer has not arrived.</summary>
    public bool Awaiting => !HasQuit && _awaiting is not null && _awaiting();

    /// <summary>The game's application state, by class name.</summary>
    public string State => (string)Call("State")!;

    public void Click(string nameOrText) => Call("Click", nameOrText);

    public void TypeInto(string field, string text) => Call("TypeInto", field, text);

    public bool IsShown(string nameOrText) => (bool)Call("IsShown", nameOrText)!;

    public IReadOnlyList<string> ShownTexts => (string[])Call("ShownTexts")!;

    /// <summary>The path of what a click on the object found would land on, or "".</summary>
    public string ClickLandsOn(string nameOrText) => (string)Call("ClickLandsOn", nameOrText)!;

    public TestWorld World { get; }

    public string Name { get; }

    /// <summary>The folder that holds this client's preferences, device id and files.</summary>
    public string ProfileFolder { get; }

    public bool HasQuit { get; private set; }

    internal void Tick()
    {
        if (!HasQuit)
            _tick();
    }

    /// <summary>Quits as the window's close button does: the quitting hooks run, then the client is stepped no more.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        Call("Quit");
        _tick();
        HasQuit = true;
    }

    /// <summary>This client's engine time and profile folder, as its own copy of the engine sees them.</summary>
    public string Describe() => (string)Call("Describe")!;

    /// <summary>Calls a static member of the agent inside this client's context.</summary>
    public object? Call(string method, params object?[] arguments) =>
        Method(method).Invoke(null, arguments);

    internal T Bind<T>(string method) where T : Delegate => Method(method).CreateDelegate<T>();

    MethodInfo Method(string name) =>
        _agent.GetMethod(name, BindingFlags.Public | BindingFlags.Static)
        ?? throw new MissingMethodException(AgentType, name);
}
