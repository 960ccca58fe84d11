namespace Stage;

/// <summary>
/// Runs the cameras' part of the frame, after the late frame hooks: target groups find their centres, every rig
/// works out its state (live or not, so a switch can blend from it), the brains place their cameras, and the
/// occlusion fader fades what stands between camera and player.
/// </summary>
public static class CameraRigs
{
    private static readonly FrameHook Hook = new(() => Engine.CameraPhase, Run, 0);

    /// <summary>
    /// Where rigs read their named input axes ("CameraX", "CameraY"): a game installs its own source; without one,
    /// axes keep the input values code sets on them.
    /// </summary>
    public static Func<string, float>? InputAxis { get; set; }

    internal static LiveList<FreeLookRig> Rigs { get; } = new();

    internal static LiveList<CameraBrain> Brains { get; } = new();

    internal static LiveList<TargetGroup> Groups { get; } = new();

    internal static void Add(FreeLookRig rig)
    {
        Hook.Ensure();
        Rigs.Add(rig);
    }

    internal static void Remove(FreeLookRig rig) => Rigs.Remove(rig);

    internal static void Add(CameraBrain brain)
    {
        Hook.Ensure();
        Brains.Add(brain);
    }

    internal static void Remove(CameraBrain brain) => Brains.Remove(brain);

    internal static void Add(TargetGroup group)
    {
        Hook.Ensure();
        Groups.Add(group);
    }

    internal static void Remove(TargetGroup group) => Groups.Remove(group);

    /// <summary>Hooks the fader in, which has no component of its own to do it.</summary>
    internal static void EnsureRunning() => Hook.Ensure();

    internal static void Reset()
    {
        Hook.Reset();
        Rigs.Clear();
        Brains.Clear();
        Groups.Clear();
        InputAxis = null;
        OcclusionFader.Reset();
    }

    private static void Run()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < Groups.Count; i++)
            Guard.Run(Groups[i], static group => group.Refresh());
        for (var i = 0; i < Rigs.Count; i++)
            Guard.Run(Rigs[i], dt, static (rig, step) => rig.UpdateRig(step));
        for (var i = 0; i < Brains.Count; i++)
            Guard.Run(Brains[i], dt, static (brain, step) => brain.UpdateBrain(step));
        Guard.Run(OcclusionFader.Update);
    }
}
