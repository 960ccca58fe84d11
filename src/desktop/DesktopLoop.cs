using System.Diagnostics;
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Runs Stage's frames in the window until a quit is asked for, then keeps running them, for a bounded time,
/// while the game still has saves in flight.
/// </summary>
public static class DesktopLoop
{
    /// <summary>Runs in the open window; buildScene makes the first scene once the engine has started.</summary>
    public static void Run(QuitSignal quit, Action buildScene, bool sound)
    {
        using var renderer = new SceneRenderer();
        using var interfaceRenderer = new InterfaceRenderer();
        using var output = sound ? new SoundOutput() : null;
        Stage.Engine.Start();
        buildScene();
        int pacedAt = -1;
        while (!Stage.Engine.QuitRequested)
        {
            if (Raylib.WindowShouldClose() || quit.Requested)
                Stage.Engine.Quit();
            Frame(renderer, interfaceRenderer, output, ref pacedAt);
        }

        QuitHook.Quitting?.Invoke();
        var waited = Stopwatch.StartNew();
        while (QuitHook.Pending() && waited.Elapsed < QuitHook.Bound)
            Frame(renderer, interfaceRenderer, output, ref pacedAt);
    }

    static void Frame(SceneRenderer renderer, InterfaceRenderer interfaceRenderer, SoundOutput? output,
        ref int pacedAt)
    {
        if (pacedAt != Stage.Engine.TargetFrameRate)
        {
            pacedAt = Stage.Engine.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, pacedAt));
        }
        Platform.Sync();
        DeveloperKeys.Poll();
        DesktopInput.Poll();
        Stage.Engine.Tick();
        output?.Update();
        Raylib.BeginDrawing();
        long before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Render();
        interfaceRenderer.Render();
        DeveloperKeys.CountRenderAllocation(GC.GetAllocatedBytesForCurrentThread() - before);
        Raylib.EndDrawing();
        DeveloperKeys.Report(renderer);
    }
}
