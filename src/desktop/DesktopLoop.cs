using System.Diagnostics;
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>Runs frames until the window is closed or a quit is asked for, then lets pending saves finish.</summary>
public static class DesktopLoop
{
    public static void Run(GameWindow window, QuitSignal quit)
    {
        _ = window;
        while (!Raylib.WindowShouldClose() && !quit.Requested)
            Frame();

        QuitHook.Quitting?.Invoke();
        var waited = Stopwatch.StartNew();
        while (QuitHook.Pending() && waited.Elapsed < QuitHook.Bound)
            Frame();
    }

    static void Frame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
        Raylib.BeginDrawing();
        SkyBackdrop.Draw();
        Raylib.EndDrawing();
    }
}
