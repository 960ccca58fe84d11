/*
 * Ties three sounds to the object's life: enabling it plays the start sound, the end of that
 * sound's task starts the loop, each frame moves the loop's source, and destruction plays the end
 * sound and stops the loop.
 */
using Stage;
using Tovik.Core;
using Vorn.Sound;

namespace Tovik.Vardelin;

/// <summary>Plays a start sound, then a loop that follows the object in battle, and an end sound when it goes.</summary>
public class SoundCycle : Behaviour
{
    [Authored] internal Sound? _startSound;
    [Authored] internal Sound? _cycleSound;
    [Authored] internal Sound? _endSound;

    private AudioInfo _cycle;

    protected override void OnEnabled()
    {
        var start = SoundUtil.PlayInstance(_startSound, Transform.Position);
        if (!start.IsPlaying || start.Task is not { } task)
            return;
        task.End += (_, _, cancelled) =>
        {
            // The callback runs later, when the object may be gone or the battle left, so both are
            // checked at that moment.
            if (!cancelled && IsAlive() && Tovik.Core.GameContext.State is BattleArenaGameState)
                _cycle = SoundUtil.PlayInstance(_cycleSound, Transform.Position);
        };
    }

    protected override void OnFrame()
    {
        if (_cycle.IsPlaying && _cycle.Source is { } source)
            source.Transform.Position = Transform.Position;
    }

    protected override void OnDestroyed()
    {
        SoundUtil.PlayInstance(_endSound, Transform.Position);
        if (_cycle.IsPlaying)
            _cycle.Stop(0);
    }
}
