using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>A virtual X server on a display number it picks itself, for the tests' windows.</summary>
public sealed class XServer : IDisposable
{
    public const int ScreenWidth = 1600;
    public const int ScreenHeight = 900;

    readonly Process _process;

    public XServer()
        : this([])
    {
    }

    XServer(string[] options)
    {
        // -displayfd makes the server pick a free display and print its number once it accepts clients.
        _process = Tool.Start("Xvfb",
            [
                "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset",
                .. options,
            ]);
        _ = _process.StandardError.ReadToEndAsync();
        var line = _process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || line.Result is null)
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Display = ":" + int.Parse(line.Result, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Starts a server with extra options, such as "-extension GLX" for one without OpenGL.</summary>
    public static XServer With(params string[] options) => new(options);

    /// <summary>The DISPLAY value for clients, such as ":3".</summary>
    public string Display { get; }

    /// <summary>
    /// The display for programs started on it, and a bound on the software renderer's threads: by default it
    /// starts one per core for every window, and with several windows open at once they would crowd each other
    /// out. Two keep one window's frames smooth enough.
    /// </summary>
    public IReadOnlyDictionary<string, string?> Environment =>
        new Dictionary<string, string?> { ["DISPLAY"] = Display, ["LP_NUM_THREADS"] = "2" };

    /// <summary>Runs xdotool (or another X client) against this display.</summary>
    public ToolResult Client(string tool, params string[] arguments) =>
        Tool.Run(tool, ["-display", Display, .. arguments], bound: TimeSpan.FromSeconds(30));

    public ToolResult XDoTool(params string[] arguments) =>
        Tool.Run("xdotool", arguments, Environment, TimeSpan.FromSeconds(30));

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
