using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Stage's frames drawn in the open window one at a time, as the game's loop draws them but never paced, for
/// measuring what drawing costs.
/// </summary>
sealed class MeasuredFrames : IDisposable
{
    readonly SceneRenderer _renderer = new();

    public MeasuredFrames() => Raylib.SetTargetFPS(0);

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    public int VisibleItems => _renderer.VisibleItems;

    /// <summary>Runs one frame of Stage and draws it.</summary>
    public void Step()
    {
        Stage.Engine.Tick();
        Raylib.BeginDrawing();
        _renderer.Render();
        Raylib.EndDrawing();
    }

    public void Dispose() => _renderer.Dispose();
}
