namespace Stage;

/// <summary>
/// Frame and game time. Everything here comes from <see cref="Clock"/>, and the frame loop moves it on through
/// <see cref="BeginFrame"/>, <see cref="BeginFixedStep"/> and <see cref="EndFixedStep"/>.
/// </summary>
public static partial class Time
{
    /// <summary>The fixed step's length in seconds unless a game sets another.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    private static IClock s_clock = new RealClock();
    private static double s_clockStart;
    private static DateTime s_epoch = DateTime.UtcNow;

    private static double s_deltaTime;
    private static double s_unscaledDeltaTime;
    private static double s_elapsed;
    private static double s_unscaledElapsed;
    private static double s_fixedTime;
    private static float s_fixedDeltaTime = DefaultFixedDeltaTime;
    private static float s_timeScale = 1f;

    /// <summary>
    /// Where all time comes from. Setting it restarts <see cref="RealtimeSinceStartup"/> at zero on the new clock and
    /// carries <see cref="UtcNow"/> on from the moment of the change.
    /// </summary>
    public static IClock Clock
    {
        get => s_clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            s_epoch = UtcNow;
            s_clock = value;
            s_clockStart = value.Now;
        }
    }

    /// <summary>Seconds the current frame stands for, scaled; inside a fixed step it reads the fixed step.</summary>
    public static float DeltaTime => InFixedTimeStep ? s_fixedDeltaTime : (float)s_deltaTime;

    /// <summary>Seconds the current frame took, unaffected by <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime => (float)s_unscaledDeltaTime;

    /// <summary>The fixed step's length in seconds; at least a microsecond.</summary>
    public static float FixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set => s_fixedDeltaTime = MathF.Max(1e-6f, value);
    }

    /// <summary>Scaled game seconds since start at this frame; inside a fixed step, the time of that step.</summary>
    public static float Elapsed => (float)ElapsedAsDouble;

    /// <inheritdoc cref="Elapsed"/>
    public static double ElapsedAsDouble => InFixedTimeStep ? s_fixedTime : s_elapsed;

    /// <summary>Unscaled seconds since start at this frame.</summary>
    public static float UnscaledTime => (float)s_unscaledElapsed;

    /// <summary>The game time that the fixed steps have reached.</summary>
    public static float FixedTime => (float)s_fixedTime;

    /// <summary>Real seconds since start, read from the clock now rather than at the frame's start.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;

    /// <inheritdoc cref="RealtimeSinceStartup"/>
    public static double RealtimeSinceStartupAsDouble => s_clock.Now - s_clockStart;

    /// <summary>The wall clock: a fixed moment taken at start plus the clock's time since.</summary>
    public static DateTime UtcNow => s_epoch.AddSeconds(RealtimeSinceStartupAsDouble);

    /// <summary>Frames begun since start.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>How fast game time runs against real time; 0 stops it. Negative values are taken as 0.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = MathF.Max(0f, value);
    }

    /// <summary>True between <see cref="BeginFixedStep"/> and <see cref="EndFixedStep"/>.</summary>
    public static bool InFixedTimeStep { get; private set; }
}
