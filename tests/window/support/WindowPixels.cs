using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// A window's pixels read straight from the X server by this process: no program is started and nothing is
/// written, where a picture taken by a tool and read back costs a few processes and two image codings.
/// </summary>
static unsafe partial class WindowPixels
{
    const string X11 = "libX11.so.6";
    const int ZPixmap = 2;

    // Offsets in Xlib's XImage on a 64-bit system.
    const int DataAt = 16, BytesPerLineAt = 44, BitsPerPixelAt = 48, RedMaskAt = 56, GreenMaskAt = 64,
        BlueMaskAt = 72, DestroyAt = 96;

    static readonly Lock s_lock = new();

    /// <summary>The window's pixels (or the whole screen's, for "root") as rows of RGB, with its size.</summary>
    public static (int Width, int Height, byte[] Rgb) Read(string display, string window)
    {
        // The error handler is the process's own, so one read at a time.
        lock (s_lock)
        {
            nint connection = OpenDisplay(display);
            if (connection == 0)
                throw new InvalidOperationException($"Can't reach the display {display}.");
            nint previous = SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
            try
            {
                nuint drawable = window == "root" ? DefaultRootWindow(connection)
                    : nuint.Parse(window, CultureInfo.InvariantCulture);
                if (GetGeometry(connection, drawable, out _, out _, out _, out uint width, out uint height, out _,
                    out _) == 0)
                    throw new InvalidOperationException($"No window {window} on {display}.");
                nint image = GetImage(connection, drawable, 0, 0, width, height, nuint.MaxValue, ZPixmap);
                if (image == 0)
                    throw new InvalidOperationException($"The pixels of window {window} on {display} can't be read.");
                try
                {
                    return ((int)width, (int)height, Rgb(image, (int)width, (int)height));
                }
                finally
                {
                    var destroy = (delegate* unmanaged[Cdecl]<nint, int>)Marshal.ReadIntPtr(image, DestroyAt);
                    _ = destroy(image);
                }
            }
            finally
            {
                _ = SetErrorHandler(previous);
                _ = CloseDisplay(connection);
            }
        }
    }

    static byte[] Rgb(nint image, int width, int height)
    {
        int bitsPerPixel = Marshal.ReadInt32(image, BitsPerPixelAt);
        var masks = (Marshal.ReadInt64(image, RedMaskAt), Marshal.ReadInt64(image, GreenMaskAt),
            Marshal.ReadInt64(image, BlueMaskAt));
        // The virtual server's screens are 24 bits deep, each pixel a little-endian 32-bit word.
        if (bitsPerPixel != 32 || masks != (0xff0000, 0xff00, 0xff) || !BitConverter.IsLittleEndian)
            throw new NotSupportedException(string.Create(CultureInfo.InvariantCulture,
                $"Pixels of {bitsPerPixel} bits with masks {masks} are not read here."));
        int stride = Marshal.ReadInt32(image, BytesPerLineAt);
        byte* data = (byte*)Marshal.ReadIntPtr(image, DataAt);
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            byte* row = data + ((long)y * stride);
            for (int x = 0, at = y * width * 3; x < width; x++, at += 3)
            {
                rgb[at] = row[(x * 4) + 2];
                rgb[at + 1] = row[(x * 4) + 1];
                rgb[at + 2] = row[x * 4];
            }
        }
        return rgb;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(nint handler);

    [LibraryImport(X11, EntryPoint = "XGetGeometry")]
    private static partial int GetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(X11, EntryPoint = "XGetImage")]
    private static partial nint GetImage(nint display, nuint drawable, int x, int y, uint width, uint height,
        nuint planes, int format);
}
