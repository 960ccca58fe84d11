namespace Stage;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
    : Tween(duration) where TMath : struct, ITweenMath<T>
{
    private T _start = default!;

    private protected override void Capture() => _start = getter();

    private protected override void Apply(float easedProgress, int loop)
    {
        var (from, to) = (_start, end);
        if (LoopKind == LoopType.Incremental && loop > 0)
            (from, to) = (TMath.Advance(_start, end, loop), TMath.Advance(_start, end, loop + 1));
        setter(TMath.Lerp(from, to, easedProgress));
    }
}

/// <summary>A call made after a delay, once per loop.</summary>
internal sealed class DelayedCall(float seconds, Action callback) : Tween(seconds)
{
    private protected override void Apply(float easedProgress, int loop)
    {
    }

    private protected override void LoopEnded() => callback();
}
