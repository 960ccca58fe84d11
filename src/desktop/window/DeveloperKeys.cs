using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>Keys of the developer configuration (--dev) for looking at the picture: quality and grading.</summary>
static class DeveloperKeys
{
    static double s_nextReport;
    static long s_renderBytes;
    static int s_frames;

    public static bool Enabled { get; set; }

    public static void Poll()
    {
        if (!Enabled)
            return;
        // F5 steps the quality Low, Medium, High, Low; F6 switches the grading pass; F7 lifts the frame cap.
        // Read from Stage's input, which keeps a press that begins and ends between two frames.
        if (Stage.Input.GetKeyDown(Stage.KeyCode.F5))
            Stage.QualitySettings.SetQualityLevel(((int)Stage.QualitySettings.Level + 1) % 3);
        if (Stage.Input.GetKeyDown(Stage.KeyCode.F6))
            Stage.QualitySettings.PostProcessingEnabled = !Stage.QualitySettings.PostProcessingEnabled;
        if (Stage.Input.GetKeyDown(Stage.KeyCode.F7))
            Stage.Engine.TargetFrameRate = Stage.Engine.TargetFrameRate > 0 ? 0 : 60;
    }

    /// <summary>Adds up what drawing a frame allocated, which should be nothing once the scene is uploaded.</summary>
    public static void CountRenderAllocation(long bytes)
    {
        s_renderBytes += bytes;
        s_frames++;
    }

    /// <summary>Logs the frame rate and the renderer's work every few seconds, for looking at speed by hand.</summary>
    public static void Report(SceneRenderer renderer)
    {
        const double Every = 3;
        if (!Enabled || Raylib.GetTime() < s_nextReport)
            return;
        s_nextReport = Raylib.GetTime() + Every;
        // Counted, not the library's estimate, which leaves out the time spent waiting for the next frame.
        Stage.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{s_frames / Every:F0} fps at {Stage.QualitySettings.Level}: {renderer.VisibleItems} items in " +
            $"{renderer.DrawCalls} draws; drawing allocated {s_renderBytes} bytes in {s_frames} frames"));
        (s_renderBytes, s_frames) = (0, 0);
    }
}
