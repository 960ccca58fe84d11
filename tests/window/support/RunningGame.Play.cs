using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

// The game itself, as a player starts it: its log read as it grows, and held presses of keys and buttons.
public sealed partial class RunningGame
{
    string _profile = "";

    /// <summary>
    /// Starts the game on a profile of its own as a first start: with its private server, or the one that the
    /// options name (--server).
    /// </summary>
    public static RunningGame StartGame(XServer x, string profile, params string[] options) =>
        new(x, Tool.Start("dotnet", [Repo.ProgramDll, "--profile", profile, .. options], x.Environment))
        {
            _profile = profile,
        };

    /// <summary>
    /// Starts the game by a command line, as a player types it (see <see cref="Shell"/>), on the profile the command
    /// names; the window belongs to the program the command builds and runs.
    /// </summary>
    public static RunningGame StartCommand(XServer x, string command, string home, string profile) =>
        new RunningGame(x, Shell.Start(command, home, x.Environment)) { _profile = profile }
            .FindGameBelow();

    RunningGame FindGameBelow()
    {
        int root = _process.Id;
        _game = () => Shell.Find(root, IsTheGame);
        return this;
    }

    // The program itself, started by its own launcher or by the runtime, not a build tool that names its project.
    static bool IsTheGame(string commandLine)
    {
        string[] words = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 0 && (words[0].EndsWith("/Vardelin", StringComparison.Ordinal)
            || (words.Length > 1 && words[1].EndsWith("/Vardelin.dll", StringComparison.Ordinal)));
    }

    /// <summary>The program's log so far.</summary>
    public string Log
    {
        get
        {
            string path = Path.Combine(_profile, "desktop.log");
            return File.Exists(path) ? ReadShared(path) : "";
        }
    }

    /// <summary>Waits, within a bound, for a log line with every one of the texts; returns the line or null.</summary>
    public string? WaitForLine(TimeSpan bound, params string[] texts)
    {
        var deadline = Stopwatch.StartNew();
        do
        {
            if (FindLine(texts) is { } line)
                return line;
            Thread.Sleep(200);
        }
        while (deadline.Elapsed < bound);
        return FindLine(texts);
    }

    string? FindLine(string[] texts) => Log.Split('\n')
        .FirstOrDefault(line => texts.All(text => line.Contains(text, StringComparison.Ordinal)));

    /// <summary>
    /// Holds a key down for a while, as a player walking holds it, or several together ("w+d"); the pointer rests
    /// in the window.
    /// </summary>
    public void Hold(string keys, double seconds)
    {
        string[] each = keys.Split('+');
        _x.XDoTool("windowfocus", Window, "mousemove", "--window", Window, "640", "300");
        _x.XDoTool([.. each.SelectMany(key => new[] { "keydown", key }), "sleep",
            seconds.ToString("0.###", CultureInfo.InvariantCulture), .. each.SelectMany(key => new[] { "keyup", key })]);
    }

    /// <summary>
    /// Drags the view round as a player does with the mouse: the button pressed over the world, a while for the
    /// program to see the press, the pointer moved across in steps (to the right for a positive count) and let go
    /// once the program has seen it arrive.
    /// </summary>
    public void Drag(int pixels, (int X, int Y) from)
    {
        const int Steps = 8;
        string Text(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
        var moves = Enumerable.Range(0, Steps).SelectMany(_ => new[]
        {
            "mousemove_relative", "--", Text(Math.Round(pixels / (double)Steps)), "0", "sleep", "0.06",
        });
        _x.XDoTool([
            "windowfocus", Window, "mousemove", "--window", Window, Text(from.X), Text(from.Y), "sleep", "0.2",
            "mousedown", "1", "sleep", "0.4", .. moves, "sleep", "0.4", "mouseup", "1",
        ]);
    }

    /// <summary>
    /// Holds keys in several windows for the same while, as players at keyboards of their own do ("w+d" holds two);
    /// a window given no keys is left alone. Each press goes to its window by the window's id: the X server gives
    /// the focus to one window only, and a window that loses it lets go of every key it held.
    /// </summary>
    public static void HoldTogether(IReadOnlyList<(RunningGame Game, string Keys)> holds, double seconds)
    {
        var held = holds.Where(hold => hold.Keys.Length > 0)
            .SelectMany(hold => hold.Keys.Split('+').Select(key => (hold.Game.Window, Key: key))).ToList();
        if (held.Count == 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            return;
        }
        holds[0].Game._x.XDoTool(
        [
            .. held.SelectMany(press => new[] { "keydown", "--window", press.Window, press.Key }),
            "sleep", seconds.ToString("0.###", CultureInfo.InvariantCulture),
            .. held.SelectMany(press => new[] { "keyup", "--window", press.Window, press.Key }),
        ]);
    }

    /// <summary>A picture of the window as it is now, saved under the name.</summary>
    public Picture TakePicture(string name) => Picture.Take(_x, Window, name);
}
