/*
 * Finds out whether this process can reach an X display and get an OpenGL 3.3 core context on it.
 * Native functions are looked up by name at run time, so a missing library becomes a returned
 * sentence, not a load failure. Check loads libX11, opens the display and hands both to
 * CanMakeContext, which asks GLX for a framebuffer configuration and then creates and destroys one
 * context. After a null result the caller owns the open connection and gives it to Close; after a
 * refusal Check has already closed it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vardelin.Desktop;

/// <summary>Opens the X display and makes, then drops, an OpenGL 3.3 core context, all through plain exports.</summary>
static unsafe class GlxProbe
{
    const int DrawableType = 0x8010, WindowBit = 1, RenderType = 0x8011, RgbaBit = 1, DoubleBuffer = 5;
    const int ContextMajor = 0x2091, ContextMinor = 0x2092, ProfileMask = 0x9126, CoreProfile = 1;

    static readonly string NoGl = "The display {display} offers no OpenGL 3.3. " +
        "Install Mesa (libgl1, libglx-mesa0, libgl1-mesa-dri) or update the graphics driver.";

    /// <summary>
    /// Null when a window can be made, and then the probe's connection to the display is left open in
    /// <paramref name="connection"/> for <see cref="Close"/>; else what is wrong, "{display}" standing for its name.
    /// </summary>
    public static string? Check(out nint connection)
    {
        connection = 0;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "The X11 client library (libX11.so.6) is missing. Install libx11-6.";
        var openDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        // A null name makes Xlib take the display from the DISPLAY environment variable; 0 comes
        // back when it can't connect.
        nint display = openDisplay(0);
        if (display == 0)
            return "Can't reach the display {display}. Check that the X server is running and lets you in.";
        if (!CanMakeContext(x11, display))
        {
            // The out parameter is still 0 here, so the caller never receives the handle being
            // closed.
            Close(display);
            return NoGl;
        }
        connection = display;
        return null;
    }

    /// <summary>Closes a connection that <see cref="Check"/> left open.</summary>
    public static void Close(nint connection)
    {
        // Accepting 0 lets a caller pass on whatever Check gave it, even after a refusal.
        if (connection == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return;
        var closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        closeDisplay(connection);
    }

    /// <summary>
    /// Leaves the display open whatever the answer; closing it is up to the caller.
    /// </summary>
    static bool CanMakeContext(nint x11, nint display)
    {
        // Either library will do, as both export the GLX functions; the second is tried only when
        // the first can't be loaded.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) && !NativeLibrary.TryLoad("libGLX.so.0", out gl))
            return false;
        var queryExtension = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)Export(gl, "glXQueryExtension");
        var chooseConfig = (delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)Export(gl, "glXChooseFBConfig");
        var getProc = (delegate* unmanaged[Cdecl]<byte*, nint>)Export(gl, "glXGetProcAddressARB");
        var destroyContext = (delegate* unmanaged[Cdecl]<nint, nint, void>)Export(gl, "glXDestroyContext");
        if (queryExtension is null || chooseConfig is null || getProc is null || destroyContext is null)
            return false;
        int errorBase, eventBase;
        // A result of 0 means the X server lacks the GLX extension, which the calls below depend
        // on.
        if (queryExtension(display, &errorBase, &eventBase) == 0)
            return false;

        var defaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        var sync = (delegate* unmanaged[Cdecl]<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var setErrorHandler = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");

        // Key and value pairs ended by a 0: drawable to a window, RGBA colour, double buffered.
        int* configAttributes = stackalloc int[] { DrawableType, WindowBit, RenderType, RgbaBit, DoubleBuffer, 1, 0 };
        int count;
        nint* configs = chooseConfig(display, defaultScreen(display), configAttributes, &count);
        if (configs is null || count == 0)
            return false;
        // From here the list in configs must be released with XFree, and the finally does so on
        // each way out.
        try
        {
            nint createAddress;
            fixed (byte* name = "glXCreateContextAttribsARB"u8)
                createAddress = getProc(name);
            if (createAddress == 0)
                return false;
            var create = (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)createAddress;
            int* contextAttributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, 0 };
            // A refused context arrives as an X error, whose default handler ends the process.
            nint previous = setErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
            // Uses the first matching configuration; the 0 shares no objects with another context
            // and the 1 asks for direct rendering.
            nint context = create(display, configs[0], 0, 1, contextAttributes);
            // Xlib queues requests, so a refusal may arrive late. XSync waits until the server has
            // answered, which brings the error to IgnoreError; with the previous handler put back
            // first, that one would get it.
            sync(display, 0);
            setErrorHandler(previous);
            if (context == 0)
                return false;
            destroyContext(display, context);
            return true;
        }
        finally
        {
            free(configs);
        }
    }

    /// <summary>
    /// Gives 0 for an absent name, which the caller tests as a null pointer, whereas
    /// NativeLibrary.GetExport throws.
    /// </summary>
    static nint Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;

    /// <summary>
    /// The error's details go unread, because a refused context already shows as a 0 result.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IgnoreError(nint display, nint error) => 0;
}
