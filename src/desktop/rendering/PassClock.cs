using System.Diagnostics;
using Raylib_cs;

namespace Vardelin.Desktop;

/// <summary>
/// Wall time spent in each pass of the drawing, for the benchmark. Off in play. When on, every pass waits for the
/// rasteriser to finish what was asked of it before its time is taken, so that time is the pass's own: the passes
/// then no longer overlap with one another, and a frame takes longer than it does with the clock off.
/// </summary>
sealed class PassClock
{
    public enum Pass
    {
        /// <summary>Finding what the view and the sun see.</summary>
        Gather,
        /// <summary>Drawing the casters into the shadow map.</summary>
        Shadows,
        /// <summary>Clearing the view and drawing the opaque meshes, ground and blobs.</summary>
        Opaque,
        Sky,
        /// <summary>Blended meshes, sprites, names and particles.</summary>
        SeeThrough,
        /// <summary>Smoothing a reduced picture and stretching it over the window.</summary>
        Upscale,
        Interface,
    }

    public const int Count = (int)Pass.Interface + 1;

    readonly long[] _spent = new long[Count];
    readonly double[] _thread = new double[Count], _raster = new double[Count];
    long _mark;
    double _threadMark, _rasterMark;

    public bool Enabled { get; set; }

    /// <summary>
    /// Where the measurement reads the processor seconds of this thread so far, and of the rasteriser's threads,
    /// to give each pass its share of each; none leaves the shares at 0.
    /// </summary>
    public (Func<double> Thread, Func<double> Raster)? Processor { get; set; }

    /// <summary>Stopwatch ticks spent so far in a pass.</summary>
    public long Spent(Pass pass) => _spent[(int)pass];

    /// <summary>Processor seconds spent so far in a pass by this thread and by the rasteriser's.</summary>
    public (double Thread, double Raster) ProcessorSpent(Pass pass) => (_thread[(int)pass], _raster[(int)pass]);

    /// <summary>Starts timing from here, once what was asked before is done.</summary>
    public void Mark()
    {
        if (!Enabled)
            return;
        Finish();
        _mark = Stopwatch.GetTimestamp();
        (_threadMark, _rasterMark) = ReadProcessor();
    }

    /// <summary>Counts the time since the last mark or lap, once the rasteriser is done with it, to a pass.</summary>
    public void Lap(Pass pass)
    {
        if (!Enabled)
            return;
        Finish();
        long now = Stopwatch.GetTimestamp();
        _spent[(int)pass] += now - _mark;
        _mark = now;
        var (thread, raster) = ReadProcessor();
        _thread[(int)pass] += thread - _threadMark;
        _raster[(int)pass] += raster - _rasterMark;
        (_threadMark, _rasterMark) = (thread, raster);
    }

    (double Thread, double Raster) ReadProcessor() =>
        Processor is var (thread, raster) ? (thread(), raster()) : (0, 0);

    static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (Gl.Available)
            Gl.Finish();
    }
}
