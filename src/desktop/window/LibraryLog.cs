using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Takes the window library's own messages. It goes on after it fails to reach the display (which the X server
/// can refuse for a moment even after the start-up check got in) and then crashes the process on its first drawing
/// call; seeing that failure here ends the program with a sentence instead.
/// </summary>
static unsafe partial class LibraryLog
{
    const int Size = 1024;

    static TraceLogLevel s_shown = TraceLogLevel.Error;

    /// <summary>Prints the library's messages from the given level up; watches for the failure at every level.</summary>
    public static void Install(TraceLogLevel shown)
    {
        s_shown = shown;
        // The failure is a warning, so the library must pass warnings on for this to see it.
        Raylib.SetTraceLogLevel((TraceLogLevel)Math.Min((int)shown, (int)TraceLogLevel.Warning));
        // Formatting the message needs the C library's own formatter; elsewhere the library prints as it would.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            Raylib.SetTraceLogCallback(&Message);
        else
            Raylib.SetTraceLogLevel(shown);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Message(int level, sbyte* format, sbyte* arguments)
    {
        byte* text = stackalloc byte[Size];
        _ = Format(text, Size, format, arguments);
        string message = Marshal.PtrToStringUTF8((nint)text) ?? "";
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            // Nothing can be unwound through the library's frames; the process ends here, as a refusal would.
            Console.Error.WriteLine("Vardelin: The display refused the window. Check that the X server is " +
                "running and lets you in, then start again.");
            Environment.Exit(StartFailure.CannotRunHere);
        }
        if (level >= (int)s_shown)
            Console.Error.WriteLine($"{((TraceLogLevel)level).ToString().ToUpperInvariant()}: {message}");
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
