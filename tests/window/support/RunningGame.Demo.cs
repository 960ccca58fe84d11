using System.Diagnostics;

namespace Window.Tests;

// The interface demo view, and the program's log as it grows.
public sealed partial class RunningGame
{
    static readonly TimeSpan LogBound = TimeSpan.FromSeconds(30);

    public static RunningGame StartInterfaceDemo(XServer x, string profile) =>
        new(x, Tool.Start("dotnet", [Repo.PicturesDll, "interface", "--profile", profile], x.Environment));

    /// <summary>Clicks as a player does: the button held down over a few frames, so the program sees it.</summary>
    public void Click(int x, int y)
    {
        string left = x.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string top = y.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _x.XDoTool("mousemove", "--window", Window, left, top, "sleep", "0.2", "mousedown", "1", "sleep", "0.25",
            "mouseup", "1", "sleep", "0.2");
    }

    /// <summary>Turns the wheel towards the player over a point, a notch at a time.</summary>
    public void ScrollDown(int x, int y, int notches)
    {
        _x.XDoTool("mousemove", "--window", Window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture), "sleep", "0.2");
        for (int i = 0; i < notches; i++)
            _x.XDoTool("click", "5", "sleep", "0.1");
    }

    /// <summary>Types text with a delay between keys, as the keyboard layout would make it.</summary>
    public void Type(string text) => _x.XDoTool("type", "--delay", "120", text);

    /// <summary>Waits, within a bound, until the program's log holds the text; returns whether it did.</summary>
    public static bool WaitForLog(string profile, string text) => WaitForLog(profile, text, LogBound);

    public static bool WaitForLog(string profile, string text, TimeSpan bound)
    {
        string path = Path.Combine(profile, "desktop.log");
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < bound)
        {
            if (File.Exists(path) && ReadShared(path).Contains(text, StringComparison.Ordinal))
                return true;
            Thread.Sleep(200);
        }
        return false;
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
