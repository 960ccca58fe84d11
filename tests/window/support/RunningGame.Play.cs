using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

// The game itself, as a player starts it: its log read as it grows, and held presses of keys and buttons.
public sealed partial class RunningGame
{
    string _profile = "";

    /// <summary>Starts the game on a profile of its own, with its private server, as a first start.</summary>
    public static RunningGame StartGame(XServer x, string profile) =>
        new(x, Tool.Start("dotnet", [Repo.ProgramDll, "--profile", profile], x.Environment)) { _profile = profile };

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

    /// <summary>Holds a key down for a while, as a player walking holds it; the pointer rests in the window.</summary>
    public void Hold(string key, double seconds)
    {
        _x.XDoTool("mousemove", "--window", Window, "640", "300");
        _x.XDoTool("keydown", key, "sleep", seconds.ToString("0.###", CultureInfo.InvariantCulture), "keyup", key);
    }
}
