using Raylib_cs;
using Stage;
using Vardelin.Desktop;

namespace Window.Tests;

/// <summary>A game window on a virtual display of its own, for drawing tests that build their own scenes.</summary>
static class OwnWindow
{
    /// <summary>Runs the body with the window open, then gives back the process's display and Stage's level.</summary>
    public static void Run(Action body)
    {
        using var x = new XServer();
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Display.Use(x.Display);
        try
        {
            Engine.ResetForTests();
            using var window = GameWindow.Open(verbose: false, _ => { }, vsync: false);
            body();
        }
        finally
        {
            // As it was, none included: the commands later tests run inherit this process's display.
            Display.Use(display);
            QualitySettings.Level = QualityLevel.Low;
            QualitySettings.PostProcessingEnabled = true;
        }
    }

    /// <summary>Ticks and draws some frames of the scene as it stands and gives back the last one's picture.</summary>
    public static Picture Draw(SceneRenderer renderer, int frames)
    {
        Image image = default;
        for (int frame = 0; frame < frames; frame++)
        {
            Engine.Tick();
            Raylib.BeginDrawing();
            renderer.Render();
            if (frame == frames - 1)
                image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
        }
        var rgb = new byte[image.Width * image.Height * 3];
        for (int y = 0, at = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x++, at += 3)
            {
                var c = Raylib.GetImageColor(image, x, y);
                (rgb[at], rgb[at + 1], rgb[at + 2]) = (c.R, c.G, c.B);
            }
        }
        var picture = Picture.Unsaved(image.Width, image.Height, rgb);
        Raylib.UnloadImage(image);
        return picture;
    }
}
