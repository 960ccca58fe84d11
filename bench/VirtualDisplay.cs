using System.Diagnostics;
using System.Globalization;
using Vardelin.Desktop;

namespace Bench;

/// <summary>A virtual X server on a free display, made this process's display while it runs.</summary>
internal sealed class VirtualDisplay : IDisposable
{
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
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd makes the server pick a free display and print its number once it takes clients.
        string[] options = ["-displayfd", "1", "-screen", "0", string.Create(CultureInfo.InvariantCulture,
            $"{width}x{height}x24"), "-nolisten", "tcp"];
        foreach (var option in options)
            start.ArgumentList.Add(option);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _ = process.StandardError.ReadToEndAsync();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, CultureInfo.InvariantCulture,
                out int number))
        {
            process.Kill();
            process.Dispose();
            throw new InvalidOperationException("Xvfb gave no display number");
        }
        var display = new VirtualDisplay(process, ":" + number.ToString(CultureInfo.InvariantCulture));
        Display.Use(display.Name);
        return display;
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
