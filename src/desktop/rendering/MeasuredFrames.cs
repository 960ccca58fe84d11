using System.Diagnostics;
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

    /// <summary>Times of the drawing's passes, when turned on.</summary>
    public PassClock Passes => _renderer.Passes;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    public int VisibleItems => _renderer.VisibleItems;

    /// <summary>Triangles of meshes in the last frame, all of them and those of the shadow map.</summary>
    public (int All, int Shadow) Triangles => (_renderer.Triangles, _renderer.ShadowTriangles);

    /// <summary>
    /// Wall time spent so far in each part of a frame, in stopwatch ticks: Stage's own frame, the scene's drawing
    /// calls, the interface's, and the end of the frame, where the rasteriser finishes and the picture is shown.
    /// </summary>
    public (long Logic, long Scene, long Interface, long Present) Spent => (_logic, _scene, _ui, _present);

    /// <summary>Bytes this thread allocated so far in Stage's frame, the scene's drawing and the interface's.</summary>
    public (long Logic, long Scene, long Interface) Allocated => (_logicBytes, _sceneBytes, _uiBytes);

    long _logic, _scene, _ui, _present;
    long _logicBytes, _sceneBytes, _uiBytes;

    /// <summary>Runs one frame of Stage and draws it.</summary>
    public void Step()
    {
        long start = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_interface is not null)
            Platform.Sync();
        Stage.Engine.Tick();
        long ticked = Stopwatch.GetTimestamp();
        long tickedBytes = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        _renderer.Render();
        long drawn = Stopwatch.GetTimestamp();
        long drawnBytes = GC.GetAllocatedBytesForCurrentThread();
        _interface?.Render();
        _renderer.Passes.Lap(PassClock.Pass.Interface);
        long overlaid = Stopwatch.GetTimestamp();
        long overlaidBytes = GC.GetAllocatedBytesForCurrentThread();
        _logicBytes += tickedBytes - bytes;
        _sceneBytes += drawnBytes - tickedBytes;
        _uiBytes += overlaidBytes - drawnBytes;
        Raylib.EndDrawing();
        long shown = Stopwatch.GetTimestamp();
        _logic += ticked - start;
        _scene += drawn - ticked;
        _ui += overlaid - drawn;
        _present += shown - overlaid;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _interface?.Dispose();
    }
}
