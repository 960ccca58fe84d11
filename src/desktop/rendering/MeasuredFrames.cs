using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Stage's frames drawn in the open window one at a time, as the game's loop draws them but never paced, for
/// measuring what drawing costs. With the interface it draws the canvases over the scene, as the game does.
/// </summary>
sealed class MeasuredFrames : IDisposable
{
    readonly SceneRenderer _renderer = new();
    readonly InterfaceRenderer? _interface;

    public MeasuredFrames(bool withInterface = false)
    {
        Raylib.SetTargetFPS(0);
        _interface = withInterface ? new InterfaceRenderer() : null;
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    public int VisibleItems => _renderer.VisibleItems;

    /// <summary>Runs one frame of Stage and draws it.</summary>
    public void Step()
    {
        if (_interface is not null)
            Platform.Sync();
        Stage.Engine.Tick();
        Raylib.BeginDrawing();
        _renderer.Render();
        _interface?.Render();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _interface?.Dispose();
    }
}
