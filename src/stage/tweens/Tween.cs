namespace Stage;

/// <summary>
/// A value moving from its present value to an end value over a duration, or a delayed call. Made by
/// <see cref="Tweens"/>; it starts at once and is advanced in the frame's tween pass. Once it has completed or
/// been killed it is inactive for good.
/// </summary>
public abstract partial class Tween
{
    private float _delayLeft;
    private float _loopTime;
    private int _loopsDone;
    private bool _started;
    private bool _fresh = true;
    private bool _playing = true;

    private protected Tween(float duration)
    {
        Duration = MathF.Max(0, duration);
    }

    /// <summary>Seconds one loop lasts.</summary>
    public float Duration { get; }

    /// <summary>Seconds played so far, loops included, delay not.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && _playing;

    internal Ease EaseKind { get; private set; } = Ease.OutQuad;

    internal int Loops { get; private set; } = 1;

    internal LoopType LoopKind { get; private set; }

    internal bool Unscaled { get; private set; }

    internal object? Target { get; private set; }

    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onKill;

    /// <summary>Sets or clears the present value for the given eased progress of the given loop.</summary>
    private protected abstract void Apply(float easedProgress, int loop);

    /// <summary>Reads the start value when the tween first moves, after its delay.</summary>
    private protected virtual void Capture()
    {
    }

    /// <summary>Called at the end of each loop, the last included, before the completion callback.</summary>
    private protected virtual void LoopEnded()
    {
    }

    /// <summary>Moves the tween on; false once it is no longer active.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive)
            return false;
        if (Target is EngineObject target && target.IsDestroyed)
        {
            // A tween of a destroyed target stops silently: no callbacks.
            IsActive = false;
            return false;
        }
        if (!_playing)
            return true;
        // A tween made this frame starts from where it stands: its first pass takes no time.
        var delta = _fresh ? 0 : Unscaled ? unscaledDelta : scaledDelta;
        _fresh = false;
        if (_delayLeft > 0)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0)
                return true;
            delta = -_delayLeft;
            _delayLeft = 0;
        }
        Begin();
        Elapsed += delta;
        _loopTime += delta;
        return Step();
    }

    private void Begin()
    {
        if (_started)
            return;
        _started = true;
        Capture();
    }

    // Frame times summed in floats fall a hair short of a round duration; this much short counts as reached.
    private const float Reach = 1e-5f;

    // Plays out whole loops that the time covers, then shows the present point.
    private bool Step()
    {
        while (_loopTime >= Duration - Reach)
        {
            _loopsDone++;
            Guard.Run(this, static t => t.LoopEnded());
            if (!IsActive)
                return false;
            if (Duration <= 0 || (Loops >= 0 && _loopsDone >= Loops))
            {
                Apply(Shape(1, _loopsDone - 1), _loopsDone - 1);
                Guard.Run(_onUpdate);
                Finish(true);
                return false;
            }
            _loopTime = MathF.Max(0, _loopTime - Duration);
        }
        Apply(Shape(_loopTime / Duration, _loopsDone), _loopsDone);
        Guard.Run(_onUpdate);
        return IsActive;
    }

    // The eased progress within a loop; a yoyo plays its odd loops backwards.
    private float Shape(float progress, int loop)
    {
        if (LoopKind == LoopType.Yoyo && loop % 2 == 1)
            progress = 1 - progress;
        return Easing.Evaluate(EaseKind, Math.Clamp(progress, 0, 1));
    }

    private void Finish(bool completed)
    {
        if (!IsActive)
            return;
        IsActive = false;
        if (completed)
            Guard.Run(_onComplete);
        Guard.Run(_onKill);
    }
}
