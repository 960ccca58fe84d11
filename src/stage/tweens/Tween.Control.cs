namespace Stage;

// The fluent settings and the controls of a tween.
public abstract partial class Tween
{
    /// <summary>Sets the shape of the progress; a tween starts with <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease ease)
    {
        EaseKind = ease;
        return this;
    }

    /// <summary>Plays the tween this many times (-1: forever), each loop after the first as the type says.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopKind = type;
        return this;
    }

    /// <summary>Waits this many seconds before the tween starts moving.</summary>
    public Tween SetDelay(float seconds)
    {
        _delayLeft = MathF.Max(0, seconds);
        return this;
    }

    /// <summary>True: runs on real time, so a time scale of 0 does not hold it.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>What the tween belongs to; if it is an engine object, its destruction stops the tween silently.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Called each time the tween has moved.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Called once when the tween stops, by completion or by a kill.</summary>
    public Tween OnKill(Action? callback)
    {
        _onKill = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete, it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete();
            return;
        }
        Finish(false);
    }

    /// <summary>Jumps to the end and completes (a tween that loops forever ends at the end of its loop).</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        Begin();
        var last = Loops < 0 ? _loopsDone : Loops - 1;
        Apply(Shape(1, last), last);
        _loopsDone = last + 1;
        Guard.Run(this, static t => t.LoopEnded());
        Finish(true);
    }

    public void Pause() => _playing = false;

    public void Play() => _playing = true;
}
