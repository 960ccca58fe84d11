using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>Runs frames until the window is closed or a quit is asked for.</summary>
public static class DesktopLoop
{
    public static void Run(GameWindow window, QuitSignal quit)
    {
        _ = window;
        while (!Raylib.WindowShouldClose() && !quit.Requested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            Raylib.BeginDrawing();
            SkyBackdrop.Draw();
            Raylib.EndDrawing();
        }
    }
}
