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
        // The library returns quietly when it cannot make a context; every later call would touch nothing valid.
        if (!Raylib.IsWindowReady())
            throw new StartFailure(
                "Could not open a window with OpenGL 3.3. Update the graphics driver, or install Mesa " +
                "(libgl1-mesa-dri) for software rendering.", StartFailure.CannotRunHere);
        Raylib.SetWindowMinSize(640, 360);
        // Escape is the game's back key, never a way out.
        Raylib.SetExitKey(KeyboardKey.Null);

        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        bool audio = Raylib.IsAudioDeviceReady();
        if (!audio)
            warn("No audio device; the game runs silent.");
        return new GameWindow(audio);
    }

    public void Dispose()
    {
        if (HasAudio)
            Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
