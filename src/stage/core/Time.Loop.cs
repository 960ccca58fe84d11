namespace Stage;

public static partial class Time
{
    /// <summary>
    /// Starts a frame that stands for unscaledDeltaTime real seconds (never negative): scales it by
    /// <see cref="TimeScale"/> into <see cref="DeltaTime"/>, moves both clocks of game time on, and counts the frame.
    /// </summary>
    internal static void BeginFrame(double unscaledDeltaTime)
    {
        var dt = Math.Max(0.0, unscaledDeltaTime);
        s_unscaledDeltaTime = dt;
        s_deltaTime = dt * s_timeScale;
        s_unscaledElapsed += dt;
        s_elapsed += s_deltaTime;
        FrameCount++;
    }

    /// <summary>True while the fixed steps lag the frame's game time by a whole step or more.</summary>
    internal static bool FixedStepDue => !InFixedTimeStep && s_fixedTime + s_fixedDeltaTime <= s_elapsed + 1e-9;

    /// <summary>
    /// Enters a fixed step, moving <see cref="FixedTime"/> on by <see cref="FixedDeltaTime"/>; until
    /// <see cref="EndFixedStep"/>, <see cref="DeltaTime"/> reads the fixed step and <see cref="Elapsed"/> the
    /// fixed time.
    /// </summary>
    internal static void BeginFixedStep()
    {
        s_fixedTime += s_fixedDeltaTime;
        InFixedTimeStep = true;
    }

    /// <summary>Leaves the fixed step begun by <see cref="BeginFixedStep"/>.</summary>
    internal static void EndFixedStep() => InFixedTimeStep = false;

    /// <summary>Returns every counter to its start, keeping the clock and time scale; for tests and restarts.</summary>
    internal static void Reset()
    {
        s_deltaTime = 0;
        s_unscaledDeltaTime = 0;
        s_elapsed = 0;
        s_unscaledElapsed = 0;
        s_fixedTime = 0;
        s_fixedDeltaTime = DefaultFixedDeltaTime;
        FrameCount = 0;
        InFixedTimeStep = false;
    }
}
