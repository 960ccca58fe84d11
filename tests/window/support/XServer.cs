using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>A virtual X server on a display of its own, for the tests' windows.</summary>
public sealed class XServer : IDisposable
{
    public const int ScreenWidth = 1600;
    public const int ScreenHeight = 900;

    // Display numbers are drawn from a wide range above the ones desktops and other runs take first: a machine
    // that shares its socket folder with another (a container's, say) sees sockets whose lock files it cannot
    // see, and the lowest free number by its own locks may be a display someone else serves.
    const int FirstNumber = 100, LastNumber = 30000, Attempts = 8;

    readonly Process _process;

    public XServer()
        : this([])
    {
    }

    XServer(string[] options, bool checkedByClient = true)
    {
        for (int attempt = 1; ; attempt++)
        {
            int number = Random.Shared.Next(FirstNumber, LastNumber);
            Display = ":" + number.ToString(CultureInfo.InvariantCulture);
            // With -displayfd the server prints the number once it accepts clients; it ends at once when the
            // display is taken.
            _process = Tool.Start("Xvfb",
                [
                    Display, "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24",
                    "-nolisten", "tcp", "-noreset", .. options,
                ]);
            var error = _process.StandardError.ReadToEndAsync();
            var line = _process.StandardOutput.ReadLineAsync();
            if (line.Wait(TimeSpan.FromSeconds(30)) && line.Result is not null && (!checkedByClient || Answers()))
                return;
            Dispose();
            if (attempt == Attempts)
            {
                throw new InvalidOperationException(
                    $"Xvfb did not start on a display of its own: {(error.Wait(TimeSpan.FromSeconds(5)) ? error.Result : "")}");
            }
        }
    }

    // The display reached by its number is this server: it is alive and a client gets in.
    bool Answers() => !_process.HasExited && XDoTool("getdisplaygeometry").ExitCode == 0 && !_process.HasExited;

    /// <summary>Starts a server with extra options, such as "-extension GLX" for one without OpenGL.</summary>
    public static XServer With(params string[] options) => new(options);

    /// <summary>
    /// A server that ends as soon as its last client leaves, as one started for a single program may; no client
    /// checks it first, which would end it.
    /// </summary>
    public static XServer EndingWithItsLastClient() => new(["-terminate"], checkedByClient: false);

    /// <summary>Whether the server is still running.</summary>
    public bool IsRunning => !_process.HasExited;

    /// <summary>The DISPLAY value for clients, such as ":3".</summary>
    public string Display { get; private set; } = "";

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
