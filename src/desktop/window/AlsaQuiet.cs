using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vardelin.Desktop;

/// <summary>
/// Keeps the sound library's own diagnostics off the terminal: on a machine with no sound card it prints dozens
/// of lines while the audio device is looked for, and "No audio device" is all the player needs to read.
/// </summary>
static unsafe class AlsaQuiet
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return;
        // The handler is variadic in C; one that ignores its arguments needs none of them.
        ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)(
            (nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
