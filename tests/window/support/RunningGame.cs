using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Window.Tests;

/// <summary>The built program running in a window on a test display, ended by its own id when done.</summary>
public sealed partial class RunningGame : IDisposable
{
    static readonly TimeSpan WindowBound = TimeSpan.FromSeconds(60);

    /// <summary>How long a command may build before it starts the program, on a machine busy with other work.</summary>
    static readonly TimeSpan BuildBound = TimeSpan.FromMinutes(5);

    readonly XServer _x;
    readonly Process _process;
    readonly StringBuilder _errors = new();
    Func<int?> _game;

    RunningGame(XServer x, Process process, Func<int?>? game = null)
    {
        _x = x;
        _process = process;
        _game = game ?? (() => process.Id);
        _process.ErrorDataReceived += (_, line) =>
        {
            lock (_errors)
                _errors.AppendLine(line.Data);
        };
        _process.BeginErrorReadLine();
        _ = _process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Whether the program has ended.</summary>
    public bool HasEnded => _process.HasExited;

    /// <summary>The X window id, once <see cref="WaitForWindow"/> has found it.</summary>
    public string Window { get; private set; } = "";

    public string Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToString();
        }
    }

    /// <summary>Starts the program's window on the demo meadow, which the drawing tests look at.</summary>
    public static RunningGame Start(XServer x, string profile, params string[] options) =>
        new(x, Tool.Start("dotnet", [Repo.PicturesDll, "meadow", "--profile", profile, .. options], x.Environment));

    /// <summary>Runs the program to its end on this display, for the cases where it must refuse to start.</summary>
    public static ToolResult RunToEnd(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        Tool.Run("dotnet", [Repo.ProgramDll, .. arguments], environment);

    /// <summary>
    /// Waits for the program's window and its first frames. When they do not come the program is ended here: the
    /// caller never holds it to end it, and a program left running would play on beside the tests after it.
    /// </summary>
    public RunningGame WaitForWindow()
    {
        try
        {
            return FindWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    RunningGame FindWindow()
    {
        var waited = Stopwatch.StartNew();
        TimeSpan? started = null;
        while (true)
        {
            if (_process.HasExited)
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                    $"The program ended with {_process.ExitCode}: {Errors}"));
            // Started by a command, the game is a process further down, once it has been built. The build's time
            // is the build tools', not the program's: the window's bound starts once the program runs.
            if (_game() is not { } pid)
            {
                if (waited.Elapsed > BuildBound)
                    throw new TimeoutException("The command started no program: " + Errors);
                Thread.Sleep(200);
                continue;
            }
            started ??= waited.Elapsed;
            if (waited.Elapsed - started > WindowBound)
                throw new TimeoutException("No window appeared: " + Errors);
            string? id = _x.XDoTool("search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture))
                .Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id is not null)
            {
                Window = id;
                WaitForFirstFrames();
                return this;
            }
            Thread.Sleep(200);
        }
    }

    /// <summary>
    /// Waits until the window shows a drawn frame. Keys pressed before that could be lost: the first frames are
    /// slow, and a press and release that both fall between two frames are never seen.
    /// </summary>
    void WaitForFirstFrames()
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < WindowBound)
        {
            // Named by the program, as windows on other displays wait for their first frames at the same time.
            var picture = Picture.Take(_x, Window, string.Create(CultureInfo.InvariantCulture, $"first-frame-{_process.Id}"));
            if (picture.Mean(0, 0, picture.Width, 8) != (0, 0, 0))
                return;
            Thread.Sleep(200);
        }
        throw new TimeoutException("The window stayed black: " + Errors);
    }

    /// <summary>The window's size as the X server has it.</summary>
    public (int Width, int Height) Size()
    {
        string text = _x.XDoTool("getwindowgeometry", Window).Output;
        var match = GeometryPattern().Match(text);
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Takes pictures until one passes the check (the first frames may still be blank).</summary>
    public Picture WaitForPicture(string name, Func<Picture, bool> check)
    {
        var deadline = Stopwatch.StartNew();
        Picture picture;
        do
        {
            picture = Picture.Take(_x, Window, name);
            if (check(picture))
                return picture;
            Thread.Sleep(250);
        }
        while (deadline.Elapsed < WindowBound);
        return picture;
    }

    /// <summary>Waits, within a bound, until the window's size passes the check.</summary>
    public (int Width, int Height) WaitForSize(Func<(int Width, int Height), bool> check)
    {
        var deadline = Stopwatch.StartNew();
        var size = Size();
        while (!check(size) && deadline.Elapsed < WindowBound)
        {
            Thread.Sleep(200);
            size = Size();
        }
        return size;
    }

    /// <summary>Presses a key and holds it long enough for a frame to see it.</summary>
    public void Press(string key)
    {
        _x.XDoTool("windowfocus", Window, "mousemove", "--window", Window, "200", "200");
        _x.XDoTool("keydown", key, "sleep", "0.5", "keyup", key);
    }

    /// <summary>
    /// Presses and lets go of a key at once, so both fall between two frames, as they do for any press when the
    /// machine is slow to draw.
    /// </summary>
    public void Tap(string key)
    {
        _x.XDoTool("windowfocus", Window, "mousemove", "--window", Window, "200", "200");
        _x.XDoTool("key", key);
    }

    /// <summary>
    /// Stops the program while something is done to its window, then lets it go on: whatever happened meanwhile
    /// reaches it together, as it does when one frame takes long.
    /// </summary>
    public void WhilePaused(Action act)
    {
        _ = Kill(_process.Id, Stop);
        try
        {
            act();
        }
        finally
        {
            _ = Kill(_process.Id, Continue);
        }
    }

    /// <summary>Asks the program to quit as the system would, and returns its exit code.</summary>
    public int Quit()
    {
        if (!_process.HasExited && _game() is { } game)
            _ = Kill(game, Terminate);
        if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    const int Terminate = 15, Stop = 19, Continue = 18;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [System.Text.RegularExpressions.GeneratedRegex(@"Geometry: (\d+)x(\d+)")]
    private static partial System.Text.RegularExpressions.Regex GeometryPattern();
}
