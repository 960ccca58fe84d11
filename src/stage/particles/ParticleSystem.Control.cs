namespace Stage;

// Playing, stopping, clearing and asking, for the system alone or with the systems under it.
public sealed partial class ParticleSystem
{
    private bool _playing;
    private bool _started;

    /// <summary>True from play until stopped, or until a cycle without looping has ended and its particles died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while the rate and the bursts may still give birth.</summary>
    public bool IsEmitting => _playing && EmissionEnabled && (Looping || _time < Duration);

    public bool IsStopped => !_playing && _count == 0;

    /// <summary>Seconds into the present cycle, after the start delay.</summary>
    public float Time => _time;

    /// <summary>Starts emitting from the beginning of a cycle; a system already playing goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static system => system.PlaySelf());
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            ForEach(withChildren, static system => system.StopSelf(clear: true));
        else
            ForEach(withChildren, static system => system.StopSelf(clear: false));
    }

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system._count = 0);

    /// <summary>Gives birth to count particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (SimulationSpace == ParticleSimulationSpace.Local)
            FollowObject();
        for (var i = 0; i < count && _count < _maxParticles; i++)
            Spawn();
    }

    /// <summary>True while the system emits or has live particles, or (with children) any system under it does.</summary>
    public bool IsAlive(bool withChildren = true) =>
        IsEmitting || _count > 0 || (withChildren && AnyChildAlive(Transform));

    private void PlaySelf()
    {
        if (_playing)
            return;
        _playing = true;
        _time = 0f;
        _delay = StartDelay;
        _emitCredit = 0f;
        _burstsDone = 0;
        if (!_started || Seed == 0)
            _random = new ParticleRandom(Seed != 0 ? Seed : Random.Range(1, int.MaxValue));
        _started = true;
        _lastMatrix = Transform.LocalToWorldMatrix;
    }

    private void StopSelf(bool clear)
    {
        _playing = false;
        if (clear)
            _count = 0;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
            ForEachBelow(Transform, action);
    }

    private static void ForEachBelow(Transform parent, Action<ParticleSystem> action)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.GetComponent<ParticleSystem>() is { } system)
                action(system);
            ForEachBelow(child, action);
        }
    }

    private static bool AnyChildAlive(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.GetComponent<ParticleSystem>() is { } system && system.IsAlive(withChildren: false))
                return true;
            if (AnyChildAlive(child))
                return true;
        }
        return false;
    }
}
