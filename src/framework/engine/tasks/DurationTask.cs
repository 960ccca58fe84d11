using Stage;

namespace Qap;

/// <summary>A task that steps each frame until its duration has passed.</summary>
public abstract class DurationTask : Task
{
    [Authored]
    private float _duration;

    private float _elapsedTime;

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    /// <summary>Elapsed over duration, not clamped.</summary>
    public float DurationNormalized
    {
        get => _elapsedTime / _duration;
        set => _elapsedTime = _duration * value;
    }

    public DurationTask WithDuration(float duration)
    {
        _duration = duration;
        return this;
    }

    public T WithDuration<T>(float duration)
        where T : DurationTask => (T)WithDuration(duration);

    protected abstract void _updateStep();

    protected override void _onStart()
    {
        _elapsedTime = 0;
        base._onStart();
    }

    /// <summary>
    /// Steps while time is left, so the last step sees the duration reached or passed; the task ends normally in
    /// the frame after. A duration of 0 or less ends in the first update without a step.
    /// </summary>
    public override void Update()
    {
        if (_duration > _elapsedTime)
        {
            _elapsedTime += Time.DeltaTime;
            _updateStep();
        }
        else
        {
            Stop(false);
        }
    }

    protected override void _onStop(bool isCancelled) => _elapsedTime = _duration;

    public override void CopyTo(ITask target) => ((DurationTask)target)._duration = _duration;
}

/// <summary>Waits its duration, then ends normally.</summary>
public sealed class WaitTask : DurationTask
{
    protected override void _updateStep()
    {
    }
}
