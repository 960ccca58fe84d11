namespace Stage;

/// <summary>
/// The frame loop. Each <see cref="Tick"/> runs one frame in this order: input; network and backend answers;
/// first-frame hooks; fixed steps (each followed by triggers); frame hooks; routines and tweens; animation; late
/// frame hooks; cameras; drawing and immediate-mode passes; end-of-frame routines; destruction and scene loads.
/// An exception in a hook is logged and the frame goes on. Nothing here needs a device.
/// </summary>
public static partial class Engine
{
    /// <summary>The longest frame the loop accounts for; a longer stall is cut so the fixed steps catch up in bounds.</summary>
    public const double MaximumDeltaTime = 0.25;

    private static double _lastClock;
    private static bool _frameOpen;

    public static Phase InputPhase { get; } = new("Input");

    /// <summary>Pumps of the network and backend clients; their answers are handled here.</summary>
    public static Phase NetworkPhase { get; } = new("Network");

    /// <summary>Runs after the fixed-step hooks of each fixed step: physics and its triggers.</summary>
    public static Phase AfterFixedStep { get; } = new("AfterFixedStep");

    public static Phase AnimationPhase { get; } = new("Animation");

    public static Phase CameraPhase { get; } = new("Camera");

    /// <summary>Drawing and the immediate-mode interface passes.</summary>
    public static Phase DrawPhase { get; } = new("Draw");

    public static bool IsStarted { get; private set; }

    /// <summary>Frames per second the program aims at; the desktop paces its window to it. 0 or less: no limit.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The same as <see cref="Time.TimeScale"/>.</summary>
    public static float TimeScale
    {
        get => Time.TimeScale;
        set => Time.TimeScale = value;
    }

    /// <summary>Starts the loop on a clock (the real one by default); the first frame stands for no time.</summary>
    public static void Start(IClock? clock = null)
    {
        if (clock is not null)
            Time.Clock = clock;
        Log.SetMainThread();
        _lastClock = Time.Clock.Now;
        IsStarted = true;
        _ = Scenes.Active;
    }

    /// <summary>Runs one frame, for the time the clock has moved on since the last one.</summary>
    public static void Tick()
    {
        if (!IsStarted)
            Start();
        if (_frameOpen)
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        _frameOpen = true;
        try
        {
            RunFrame();
        }
        finally
        {
            _frameOpen = false;
        }
    }

    private static void RunFrame()
    {
        var now = Time.Clock.Now;
        var elapsed = Math.Clamp(now - _lastClock, 0, MaximumDeltaTime);
        _lastClock = now;
        Time.BeginFrame(elapsed);
        Log.DispatchMainThread();

        Input.BeginFrame();
        InputPhase.Run();
        NetworkPhase.Run();
        Scenes.RaiseFinished();
        Permissions.RaiseAnswers();

        Lifecycle.RunStarts();
        while (Time.FixedStepDue)
        {
            Time.BeginFixedStep();
            try
            {
                Lifecycle.FixedHooks.Run();
                AfterFixedStep.Run();
                RoutineRunner.CountFixedStep();
                RoutineRunner.Run(RoutineWait.FixedStep);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        Lifecycle.FrameHooks.Run();
        RoutineRunner.Run(RoutineWait.NextFrame);
        Tweens.Update();
        AnimationPhase.Run();
        Lifecycle.LateHooks.Run();
        CameraPhase.Run();
        DrawPhase.Run();
        RoutineRunner.Run(RoutineWait.EndOfFrame);

        Destruction.RunDue();
        Scenes.RunDue();
        FinishQuitting();
    }
}
