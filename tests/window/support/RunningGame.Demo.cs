using System.Diagnostics;

namespace Window.Tests;

// The interface demo view, and the program's log as it grows.
public sealed partial class RunningGame
{
    static readonly TimeSpan LogBound = TimeSpan.FromSeconds(30);

    public static RunningGame StartInterfaceDemo(XServer x, string profile) =>
        new(x, Tool.Start("dotnet", [Repo.PicturesDll, "interface", "--profile", profile], x.Environment));

    /// <summary>
    /// Clicks as a player does: the button held down over a few frames, so the program sees it. The window is given
    /// the focus first, as a click gives it on a desktop; with no window manager to do that, a window that has
    /// lost it to another takes no clicks and no keys.
    /// </summary>
    public void Click(int x, int y)
    {
        string left = x.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string top = y.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _x.XDoTool("windowfocus", Window, "mousemove", "--window", Window, left, top, "sleep", "0.2", "mousedown", "1", "sleep", "0.25",
            "mouseup", "1", "sleep", "0.2");
    }

    /// <summary>
    /// Turns the wheel towards the player over a point, a notch at a time, each once the last has moved what lies
    /// under the pointer: the window reads the wheel once a frame, and two notches that reach one frame count as
    /// one. Gives how many notches moved it within the bound.
    /// </summary>
    public int ScrollDown(int x, int y, int notches)
    {
        _x.XDoTool("windowfocus", Window, "mousemove", "--window", Window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture), "sleep", "0.2");
        int moved = 0;
        var before = Picture.Take(_x, Window, "scroll");
        for (int i = 0; i < notches; i++)
        {
            _x.XDoTool("click", "5");
            var after = WaitForPicture("scroll", shot => Moved(before, shot, x, y));
            if (!Moved(before, after, x, y))
                break;
            moved++;
            before = after;
        }
        return moved;
    }

    // Whether the square round a point looks otherwise in the second picture.
    static bool Moved(Picture before, Picture after, int x, int y)
    {
        if (before.Width != after.Width || before.Height != after.Height)
            return true;
        int changed = 0;
        for (int row = Math.Max(0, y - 100); row < Math.Min(before.Height, y + 100); row += 2)
        {
            for (int column = Math.Max(0, x - 100); column < Math.Min(before.Width, x + 100); column += 2)
            {
                if (before[column, row] != after[column, row])
                    changed++;
            }
        }
        return changed > 50;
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
