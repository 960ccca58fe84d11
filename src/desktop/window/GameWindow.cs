using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>The one window, its OpenGL context and the audio device, open for the life of this object.</summary>
public sealed class GameWindow : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Vardelin";

    GameWindow(bool audio) => HasAudio = audio;

    /// <summary>False when no audio device could be opened; the game then runs silent.</summary>
    public bool HasAudio { get; }

    /// <summary>
    /// Opens the window; throws <see cref="StartFailure"/> when OpenGL 3.3 can't be had. Without vsync frames are
    /// never held for the display, which only measuring wants.
    /// </summary>
    public static GameWindow Open(bool verbose, Action<string> warn, bool vsync = true)
    {
        Display.Require();
        LibraryLog.Install(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        Display.Release();
        // The library returns quietly when it cannot make a context; every later call would touch nothing valid.
        if (!Raylib.IsWindowReady())
            throw new StartFailure(
                "Could not open a window with OpenGL 3.3. Update the graphics driver, or install Mesa " +
                "(libgl1-mesa-dri) for software rendering.", StartFailure.CannotRunHere);
        Raylib.SetWindowMinSize(640, 360);
        FitToMonitor();
        // Escape is the game's back key, never a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        DesktopInput.StartSampling();

        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        bool audio = Raylib.IsAudioDeviceReady();
        if (!audio)
            warn("No audio device; the game runs silent.");
        return new GameWindow(audio);
    }

    /// <summary>
    /// Shrinks the window, in its own proportions, to a screen smaller than it, and centres it there: opened at
    /// the start size on a small screen it would reach past the edges until full screen was asked for.
    /// </summary>
    static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenWidth <= 0 || screenHeight <= 0 || (screenWidth >= StartWidth && screenHeight >= StartHeight))
            return;
        var scale = MathF.Min((float)screenWidth / StartWidth, (float)screenHeight / StartHeight);
        int width = Math.Max(640, (int)(StartWidth * scale)), height = Math.Max(360, (int)(StartHeight * scale));
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(Math.Max(0, (screenWidth - width) / 2), Math.Max(0, (screenHeight - height) / 2));
    }

    public void Dispose()
    {
        DesktopInput.StopSampling();
        if (HasAudio)
            Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
