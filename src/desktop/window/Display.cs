using System.Runtime.InteropServices;

namespace Vardelin.Desktop;

/// <summary>
/// Checks for a display and for OpenGL 3.3 before the window library is called: it crashes the process when the
/// X server can't be reached or the context can't be made, where a player should get a sentence instead.
/// </summary>
public static partial class Display
{
    /// <summary>
    /// Points this process, and the processes it starts, at an X display, such as ":3", for windows opened from now
    /// on; null leaves them none.
    /// </summary>
    public static void Use(string? name)
    {
        Release();
        Environment.SetEnvironmentVariable("DISPLAY", name);
        // The window library reads the process's own environment, which the managed one does not write.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            _ = name is null ? UnsetEnvironment("DISPLAY") : SetEnvironment("DISPLAY", name, 1);
    }

    static string? s_passed;

    // The probe's own connection, held until the window library has one: an X server that resets when its last
    // client leaves (a bare Xvfb does) would otherwise reset between the two, and refuse the window while it does.
    static nint s_held;

    /// <summary>Throws <see cref="StartFailure"/> where a window could not be shown at all.</summary>
    public static void Require()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        // The probe opens a connection and a context of its own; once a display has passed, it need not again.
        if (display is not null && display == s_passed)
            return;
        if (string.IsNullOrEmpty(display))
        {
            // The window library speaks X11 only; Wayland desktops provide that through XWayland and set DISPLAY.
            bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            throw Fail(wayland
                ? "No X11 display (DISPLAY is unset, WAYLAND_DISPLAY alone is not enough). Enable XWayland."
                : "No display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset). " +
                  "Run it on a desktop, or under Xvfb.");
        }
        string? problem = GlxProbe.Check(out var connection);
        if (problem is not null)
            throw Fail(problem.Replace("{display}", display, StringComparison.Ordinal));
        s_passed = display;
        s_held = connection;
    }

    /// <summary>Lets the probe's connection go, once the window library holds its own (or has failed to).</summary>
    public static void Release()
    {
        GlxProbe.Close(s_held);
        s_held = 0;
    }

    static StartFailure Fail(string message) => new(message, StartFailure.CannotRunHere);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);
}
