using System.Diagnostics;
using System.Globalization;
using Stage;
using Stage.Interface.Testing;
using Tovik;
using Tovik.Core;
using Tovik.Vardelin;

namespace Bench;

/// <summary>
/// Walks a first start as a player does, one frame at a time inside the program's own loop: it waits for the start
/// screen, then clicks through the guest sign-in, the main menu and the map choice with real pointer events sent to
/// the window, and stops the program once the player's animal stands in the arena.
/// </summary>
internal sealed class StartWalk
{
    // Each press, the text it aims at, and the text that shows it was taken. The menu takes presses only once the
    // sign-in has settled, so a press whose answer does not come is made again.
    private static readonly (string Press, string Then)[] Steps =
    [
        ("Play", "Play as a guest"),
        ("Play as a guest", "Play as guest"),
        ("Play as guest", "Friends"),
        ("Play", "Meadow"),
    ];

    private static readonly TimeSpan PressAgainAfter = TimeSpan.FromSeconds(3);

    private readonly DateTime _processStart;
    private readonly TimeSpan _bound;
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private readonly Stopwatch _sincePress = new();
    private readonly InterfaceDriver _interface = new(() => { });
    private Task? _press;
    private string _window = "";
    private int _step = -1;
    private bool _cardPressed;

    public StartWalk(DateTime processStart, TimeSpan bound) => (_processStart, _bound) = (processStart, bound);

    public double SecondsToStartScreen { get; private set; } = double.NaN;

    public double SecondsToBattle { get; private set; } = double.NaN;

    /// <summary>What went wrong, when the walk did not reach the arena.</summary>
    public string? Failure { get; private set; }

    public void Frame()
    {
        if (Engine.QuitRequested)
            return;
        if (_running.Elapsed > _bound)
        {
            Stop(string.Create(CultureInfo.InvariantCulture,
                $"No battle after {_bound.TotalSeconds:0} s, at step {_step}; shown: "
)
                + string.Join(", ", _interface.ShownTexts()));
            return;
        }
        if (_press is { IsCompleted: false })
            return;
        if (_press is { IsFaulted: true })
        {
            Stop("A press failed: " + _press.Exception!.GetBaseException().Message);
            return;
        }
        if (_step < 0)
            AwaitStartScreen();
        else if (_step < Steps.Length)
            Walk();
        else
            AwaitBattle();
    }

    private void AwaitStartScreen()
    {
        if (GameContext.Instance?.UiManager.CurrentScreen is not StartScreen || !_interface.IsShown("Play"))
            return;
        SecondsToStartScreen = (DateTime.UtcNow - _processStart).TotalSeconds;
        _window = WindowOfThisProcess();
        _step = 0;
    }

    private void Walk()
    {
        var (press, then) = Steps[_step];
        if (_sincePress.IsRunning && _interface.IsShown(then))
        {
            _step++;
            _sincePress.Reset();
            return;
        }
        if (!_sincePress.IsRunning || _sincePress.Elapsed > PressAgainAfter)
            Press(press, afterwards: null);
    }

    private void AwaitBattle()
    {
        if (!_cardPressed)
        {
            _cardPressed = true;
            // The clock runs from the moment the press is let go, when the card takes it.
            Press("Meadow", afterwards: _sincePress.Restart);
            return;
        }
        if (GameContext.State is BattleArenaGameState && ArenaController.Instance?.Player is { } unit
            && EngineObject.IsAlive(unit))
        {
            SecondsToBattle = _sincePress.Elapsed.TotalSeconds;
            Engine.Quit();
        }
    }

    private void Press(string text, Action? afterwards)
    {
        if (_interface.TryFind(text) is not { } target)
            return;
        var at = InterfaceDriver.CenterOf(target);
        // Stage counts from the lower left, the window from the upper left.
        string x = ((int)at.X).ToString(CultureInfo.InvariantCulture);
        string y = (Screen.Height - (int)at.Y).ToString(CultureInfo.InvariantCulture);
        _sincePress.Restart();
        // A press and release inside one frame is lost, so the button is held a quarter of a second.
        _press = Task.Run(() =>
        {
            XDoTool("mousemove", "--window", _window, x, y, "mousedown", "1", "sleep", "0.25", "mouseup", "1");
            afterwards?.Invoke();
        });
    }

    private void Stop(string failure)
    {
        Failure = failure;
        Engine.Quit();
    }

    private static string WindowOfThisProcess()
    {
        string pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        return XDoTool("search", "--onlyvisible", "--pid", pid).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault() ?? throw new InvalidOperationException("The program's window was not found.");
    }

    private static string XDoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"xdotool {string.Join(' ', arguments)} ended with {process.ExitCode}"));
        return output;
    }
}
