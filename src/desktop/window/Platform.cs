using System.Diagnostics;
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>Connects Stage's platform services to this machine: profile, log, clipboard, browser, screen.</summary>
static class Platform
{
    /// <summary>Points Stage at the profile and its log, and makes the device id if this profile has none.</summary>
    public static void ConnectProfile(Profile profile, bool verbose)
    {
        Stage.Paths.PersistentData = profile.Folder;
        Stage.Log.Sink = (message, trace, level) =>
        {
            profile.Log(level.ToString(), trace.Length > 0 ? message + Environment.NewLine + trace : message);
            if (verbose || level >= Stage.LogLevel.Error)
                Console.Error.WriteLine($"[{level}] {message}");
        };
        _ = Stage.Device.Id;
    }

    /// <summary>Hands Stage the window's clipboard and the system's browser.</summary>
    public static void ConnectWindow()
    {
        Stage.Clipboard.Reader = () => Raylib.GetClipboardText_() ?? "";
        Stage.Clipboard.Writer = Raylib.SetClipboardText;
        Stage.Links.Opener = OpenInBrowser;
    }

    /// <summary>Keeps Stage's idea of the window in step with the window, both ways for full screen.</summary>
    public static void Sync()
    {
        // F11 as Stage's input saw it in the last frame, not the window's key state now: a press and release that
        // fall between two frames, as they do when a large window draws slowly, never show in the key state.
        if (Stage.Input.GetKeyDown(Stage.KeyCode.F11))
            Stage.Screen.FullScreen = !Stage.Screen.FullScreen;
        if (Stage.Screen.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        Stage.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Losing the focus or being minimised is no pause: the battle goes on, only the focus hooks hear of it.
        Stage.Engine.SetFocus(Raylib.IsWindowFocused());
    }

    /// <summary>
    /// Hands a web link to the system's opener as one argument, never through a shell, so no character in it can
    /// run a command. Stage has already checked that it is an http or https address.
    /// </summary>
    static void OpenInBrowser(string url)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { url } };
        start.UseShellExecute = OperatingSystem.IsWindows();
        using var process = Process.Start(start);
    }
}
