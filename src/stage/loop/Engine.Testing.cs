namespace Stage;

// A clean start for tests, which share the engine's statics and so run one after another.
public static partial class Engine
{
    /// <summary>
    /// Forgets every scene, object, routine, tween, phase callback, registration and platform setting, and starts
    /// again on a manual clock at zero, which is returned so the test can step time, with the random source restarted
    /// from <paramref name="seed"/>. Paths are left as they are.
    /// </summary>
    public static ManualClock ResetForTests(int seed = 1)
    {
        Random.InitState(seed);
        Scenes.Reset();
        Scenes.ClearRegistrations();
        Assets.Clear();
        Lifecycle.Reset();
        Destruction.Reset();
        RoutineRunner.Reset();
        Tweens.Reset();
        Interface.InterfaceSystem.Reset();
        Input.Reset();
        KeyShortcut.Reset();
        Immediate.GuiPasses.Reset();
        Creation.Reset();
        Layers.Reset();
        Camera.ResetLive();
        MeshRenderer.ResetLive();
        Light.ResetLive();
        PhysicsWorld.Reset();
        Navigation.Reset();
        Audio.Reset();
        Animators.Reset();
        ParticleSystems.Reset();
        CameraRigs.Reset();
        SpriteRenderer.Reset();
        WorldText.Reset();
        foreach (var phase in (Phase[])[InputPhase, NetworkPhase, AfterFixedStep, AnimationPhase, CameraPhase, DrawPhase])
            phase.Clear();

        Prefs.Reset();
        ProtectedStore.Reset();
        Device.Reset();
        Permissions.Reset();
        Screen.Reset();
        Links.Reset();
        Clipboard.Reset();
        Application.KeepAwake = false;

        IsFocused = true;
        IsPaused = false;
        QuitRequested = false;
        _quittingRaised = false;
        Quitting = null;
        TargetFrameRate = 60;
        _frameOpen = false;

        var clock = new ManualClock();
        Time.Clock = clock;
        Time.Reset();
        Time.TimeScale = 1;
        Start();
        return clock;
    }

    /// <summary>Moves the manual clock on by one frame's time and runs the frame; for tests.</summary>
    public static void Step(ManualClock clock, double seconds)
    {
        clock.Advance(seconds);
        Tick();
    }
}
