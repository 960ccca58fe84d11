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

    const string ErrorPrefix = "GLFW: Error:", DescriptionMark = "Description:";

    static TraceLogLevel s_shown = TraceLogLevel.Error;
    static string? s_lastError;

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
        // The window library's own errors come first as warnings, and say what went wrong.
        if (message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
            s_lastError = message;
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            // Nothing can be unwound through the library's frames; the process ends here, as a refusal would.
            Console.Error.WriteLine(RefusalLine(s_lastError));
            Environment.Exit(StartFailure.CannotRunHere);
        }
        if (level >= (int)s_shown)
            Console.Error.WriteLine($"{((TraceLogLevel)level).ToString().ToUpperInvariant()}: {message}");
    }

    /// <summary>The line a refused window ends the program with, naming the library's reason when it gave one.</summary>
    internal static string RefusalLine(string? libraryError)
    {
        // "GLFW: Error: 65544 Description: X11: Failed to open display :7"
        int description = libraryError?.IndexOf(DescriptionMark, StringComparison.Ordinal) ?? -1;
        string reason = description >= 0 ? libraryError![(description + DescriptionMark.Length)..].Trim()
            : libraryError?[ErrorPrefix.Length..].Trim() ?? "";
        return "Vardelin: The display refused the window" + (reason.Length > 0 ? $" ({reason.TrimEnd('.')})" : "") +
            ". Check that the X server is running and lets you in, then start again.";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
