using Stage;
using Stage.Interface.Testing;
using Tovik.Core;
using Tovik.Vardelin;
using Vardelin.Content.App;

namespace Vardelin.Testing.Inside;

// The game inside a test client: started windowless against the world's server, and driven as a player drives
// it, through the interface.
public static partial class ClientAgent
{
    static InterfaceDriver? s_driver;

    /// <summary>Starts the engine, then the game against the backend at this address.</summary>
    public static void BootGame(Func<double> clock, string profileFolder, Action<int, string> log, string backend,
        int chatPort, int roomPort)
    {
        Boot(clock, profileFolder, log);
        if (chatPort > 0)
            ChatServerLookup.PortOverride = _ => chatPort;
        GameStart.Start(new Uri(backend), developer: false);
    }

    /// <summary>An answer from the backend is due, so the world holds its clock.</summary>
    public static bool Busy() => Backend.HasPendingCalls;

    /// <summary>An answer from the backend is on its way; in a world, only until the world's next step.</summary>
    public static bool Awaiting() => Backend.HasUnansweredCalls;

    static InterfaceDriver Driver => s_driver ??= new InterfaceDriver(Engine.Tick);

    public static void Click(string nameOrText) => Driver.Click(nameOrText);

    public static void TypeInto(string field, string text) => Driver.Type(field, text);

    public static bool IsShown(string nameOrText) => Driver.IsShown(nameOrText);

    public static string[] ShownTexts() => [.. Driver.ShownTexts()];

    /// <summary>What a click on the object found would land on: its path, or "" when nothing takes it.</summary>
    public static string ClickLandsOn(string nameOrText)
    {
        if (Driver.TryFind(nameOrText) is not { } target)
            return "";
        var hit = Stage.Interface.InterfaceHitTest.TopAt(InterfaceDriver.CenterOf(target));
        var path = new List<string>();
        for (var at = hit?.Transform; at is not null; at = at.Parent)
            path.Insert(0, at.SceneObject.Name);
        return string.Join('/', path);
    }

    /// <summary>The application state's class name, or "" before the first.</summary>
    public static string State() => GameContext.Instance is null ? "" : GameContext.State?.GetType().Name ?? "";
}
