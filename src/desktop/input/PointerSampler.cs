using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vardelin.Desktop;

/// <summary>A mouse button going down or up at a point on the screen, in screen pixels from the upper left.</summary>
readonly record struct SampledButton(int Button, bool Down, int X, int Y);

/// <summary>
/// Watches the mouse buttons on the X display from a thread of its own, two milliseconds apart. The window
/// reads the buttons once a frame, so a press that both begins and ends within one slow frame never shows
/// there; this sees it, with the point where it happened. Where there is no X display it sees nothing.
/// </summary>
sealed partial class PointerSampler : IDisposable
{
    const uint LeftMask = 1 << 8, MiddleMask = 1 << 9, RightMask = 1 << 10;
    static readonly TimeSpan Period = TimeSpan.FromMilliseconds(2);

    readonly ConcurrentQueue<SampledButton> _seen = new();
    readonly Thread? _thread;
    volatile bool _stop;

    PointerSampler(nint display)
    {
        _thread = new Thread(() => Run(display)) { IsBackground = true, Name = "Pointer sampler" };
        _thread.Start();
    }

    /// <summary>A sampler for this machine's X display, or null where there is none to watch.</summary>
    public static PointerSampler? Start()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            nint display = XOpenDisplay(0);
            return display == 0 ? null : new PointerSampler(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Takes what was seen since the last call, oldest first.</summary>
    public void Drain(List<SampledButton> into)
    {
        while (_seen.TryDequeue(out var sample))
            into.Add(sample);
    }

    void Run(nint display)
    {
        try
        {
            nuint root = XDefaultRootWindow(display);
            uint last = 0;
            while (!_stop)
            {
                if (XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out uint mask) != 0)
                {
                    Changed(last, mask, LeftMask, 0, x, y);
                    Changed(last, mask, RightMask, 1, x, y);
                    Changed(last, mask, MiddleMask, 2, x, y);
                    last = mask;
                }
#pragma warning disable MA0045 // The sampler's own thread, never the frame's.
                Thread.Sleep(Period);
#pragma warning restore MA0045
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    void Changed(uint last, uint now, uint bit, int button, int x, int y)
    {
        if ((last & bit) != (now & bit))
            _seen.Enqueue(new SampledButton(button, (now & bit) != 0, x, y));
    }

    public void Dispose()
    {
        _stop = true;
        _thread?.Join(TimeSpan.FromSeconds(5));
    }

    const string X11 = "libX11.so.6";

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(nint display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
