using System.Diagnostics;
using System.Globalization;
using Vardelin.Desktop;

namespace Bench;

/// <summary>A virtual X server on a display of its own, made this process's display while it runs.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // Display numbers are drawn from a wide range above the ones desktops and other runs take first: a machine
    // that shares its socket folder with another (a container's, say) sees sockets whose lock files it cannot
    // see, and the lowest free number by its own locks may be a display someone else serves.
    private const int FirstNumber = 100, LastNumber = 30000, Attempts = 8;

    private readonly Process _process;

    private VirtualDisplay(Process process, string name)
    {
        _process = process;
        Name = name;
    }

    /// <summary>The display, such as ":3".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(int width, int height)
    {
        for (int attempt = 1; ; attempt++)
        {
            string name = ":" + Random.Shared.Next(FirstNumber, LastNumber).ToString(CultureInfo.InvariantCulture);
            var display = TryStart(name, width, height, out string problem);
            if (display is not null)
                return display;
            if (attempt == Attempts)
                throw new InvalidOperationException("Xvfb did not start on a display of its own: " + problem);
        }
    }

    // Null when the display is taken or this server is not the one its clients reach.
    private static VirtualDisplay? TryStart(string name, int width, int height, out string problem)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // With -displayfd the server prints the number once it takes clients; it ends at once when the display
        // is taken. Without -noreset it would reset each time its last client left, the start-up check's among
        // them, and refuse whoever came during the reset.
        string[] options = [name, "-displayfd", "1", "-screen", "0", string.Create(CultureInfo.InvariantCulture,
            $"{width}x{height}x24"), "-nolisten", "tcp", "-noreset"];
        foreach (var option in options)
            start.ArgumentList.Add(option);
        var display = new VirtualDisplay(Process.Start(start) ?? throw new InvalidOperationException(
            "Xvfb did not start"), name);
        var error = display._process.StandardError.ReadToEndAsync();
        var line = display._process.StandardOutput.ReadLineAsync();
        problem = "";
        try
        {
            if (line.Wait(TimeSpan.FromSeconds(20)) && line.Result is not null)
            {
                Display.Use(name);
                Display.Require();
                if (!display._process.HasExited)
                    return display;
            }
        }
        catch (StartFailure failure)
        {
            problem = failure.Message;
        }
        display.Dispose();
        if (error.Wait(TimeSpan.FromSeconds(5)))
            problem += error.Result;
        return null;
    }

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
