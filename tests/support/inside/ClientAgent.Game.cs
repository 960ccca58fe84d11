/*
 * Starts the game inside the client and plays it through the interface, finding controls by name
 * or by shown text. Booting sets up the client before the game itself starts; after that, clicks
 * and typing share one static driver, made on first use. The other methods let a scenario wait on
 * backend calls and see where the game has got to.
 */
using Stage;
using Stage.Interface.Testing;
using Tovik.Core;
using Tovik.Vardelin;
using Vardelin.Content.App;

namespace Vardelin.Testing.Inside;

// The game inside a test client: started windowless against the world's server, and driven as a player drives
// it, through the interface.
public sealed partial class ClientAgent
{
    static InterfaceDriver? s_driver;

    public void BootGame(Func<double> clock, string profileFolder, Action<int, string> log, string backend,
        bool developer)
    {
        // Must come first: it sets the log sink, the profile folder and the clock that the game
        // then starts on.
        Boot(clock, profileFolder, log);
        GameStart.Start(new Uri(backend), developer);
    }

    public bool Busy() => Backend.HasPendingCalls;

    public bool Awaiting() => Backend.HasUnansweredCalls;

    /// <summary>
    /// Frames the driver runs are plain engine ticks, so they do not pass through the slow-load
    /// hold that Tick applies.
    /// </summary>
    static InterfaceDriver Driver => s_driver ??= new InterfaceDriver(Engine.Tick);

    public void Click(string nameOrText) => Driver.Click(nameOrText);

    public void TypeInto(string field, string text) => Driver.Type(field, text);

    public bool IsShown(string nameOrText) => Driver.IsShown(nameOrText);

    public string[] ShownTexts() => [.. Driver.ShownTexts()];

    /// <summary>
    /// Gives the path, root first, of whatever is topmost at the target's centre, which shows when
    /// something covers it. Empty means that the target was not found or that nothing was hit.
    /// </summary>
    public string ClickLandsOn(string nameOrText)
    {
        if (Driver.TryFind(nameOrText) is not { } target)
            return "";
        var hit = Stage.Interface.InterfaceHitTest.TopAt(InterfaceDriver.CenterOf(target));
        var path = new List<string>();
        for (var at = hit?.Transform; at is not null; at = at.Parent)
            path.Insert(0, at.SceneObject.Name);
        return string.Join('/', path);
    }

    public string State() => GameContext.Instance is null ? "" : GameContext.State?.GetType().Name ?? "";
}
