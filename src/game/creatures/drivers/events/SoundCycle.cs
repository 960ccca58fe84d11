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

    /// <summary>Whether the application is in a battle, the only place a cycle's loop plays.</summary>
    internal static bool IsInBattle =>
        Tovik.Core.GameContext.Instance is not null && Tovik.Core.GameContext.State is BattleArenaGameState;

    protected override void OnEnabled()
    {
        var start = SoundUtil.PlayInstance(_startSound, Transform.Position);
        if (!start.IsPlaying || start.Task is not { } task)
            return;
        task.End += (_, _, cancelled) =>
        {
            if (!cancelled && IsAlive() && IsInBattle)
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
