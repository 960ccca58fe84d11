/*
 * Keeps the list of enabled particle systems and steps each by the frame's time. A system adds
 * itself when enabled, which also ensures the frame hook, and removes itself when disabled; Reset
 * resets the hook and empties the list.
 */
namespace Stage;

/// <summary>Moves every enabled particle system on once a frame, after the animators.</summary>
internal static class ParticleSystems
{
    private static readonly FrameHook Hook = new(() => Engine.AnimationPhase, Run, 100);

    public static LiveList<ParticleSystem> Live { get; } = new();

    public static void Add(ParticleSystem system)
    {
        Hook.Ensure();
        Live.Add(system);
    }

    public static void Remove(ParticleSystem system) => Live.Remove(system);

    public static void Reset()
    {
        Hook.Reset();
        Live.Clear();
    }

    private static void Run()
    {
        for (var i = 0; i < Live.Count; i++)
            Guard.Run(Live[i], Time.DeltaTime, static (system, dt) => system.Step(dt));
    }
}
