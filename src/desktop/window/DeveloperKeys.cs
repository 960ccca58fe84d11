using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>Keys of the developer configuration (--dev) for looking at the picture: quality and grading.</summary>
static class DeveloperKeys
{
    static double s_nextReport;

    public static bool Enabled { get; set; }

    public static void Poll()
    {
        if (!Enabled)
            return;
        // F5 steps the quality Low, Medium, High, Low; F6 switches the grading pass.
        if (Raylib.IsKeyPressed(KeyboardKey.F5))
            Stage.QualitySettings.SetQualityLevel(((int)Stage.QualitySettings.Level + 1) % 3);
        if (Raylib.IsKeyPressed(KeyboardKey.F6))
            Stage.QualitySettings.PostProcessingEnabled = !Stage.QualitySettings.PostProcessingEnabled;
    }

    /// <summary>Logs the frame rate and the renderer's work every few seconds, for looking at speed by hand.</summary>
    public static void Report(SceneRenderer renderer)
    {
        if (!Enabled || Raylib.GetTime() < s_nextReport)
            return;
        s_nextReport = Raylib.GetTime() + 3;
        Stage.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{Raylib.GetFPS()} fps at {Stage.QualitySettings.Level}: {renderer.VisibleItems} items in " +
            $"{renderer.DrawCalls} draws"));
    }
}
