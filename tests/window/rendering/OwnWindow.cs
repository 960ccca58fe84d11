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
}
