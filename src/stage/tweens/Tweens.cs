namespace Stage;

/// <summary>
/// Makes and runs tweens. Running tweens allocate nothing per frame. A tween made during a frame takes its first
/// step in that frame's tween pass, standing still, so a duration of 0 ends in the same frame.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Active = [];

    /// <summary>Tweens that have not completed or been killed.</summary>
    public static int ActiveCount => Active.Count(static tween => tween.IsActive);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new ValueTween<float, FloatMath>(getter, setter, endValue, duration));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new ValueTween<Vector2, Vector2Math>(getter, setter, endValue, duration));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new ValueTween<Vector3, Vector3Math>(getter, setter, endValue, duration));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new ValueTween<Color, ColorMath>(getter, setter, endValue, duration));

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue,
        float duration) => Add(new ValueTween<Quaternion, QuaternionMath>(getter, setter, endValue, duration));

    /// <summary>Calls back after this many seconds (of game time, unless the tween is set to real time).</summary>
    public static Tween Delay(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Add(new DelayedCall(seconds, callback)).SetEase(Ease.Linear);
    }

    /// <summary>Kills every active tween with this target; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < Active.Count; i++)
        {
            var tween = Active[i];
            if (tween.IsActive && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public static bool IsTweening(object target)
    {
        foreach (var tween in Active)
        {
            if (tween.IsActive && Equals(tween.Target, target))
                return true;
        }
        return false;
    }

    /// <summary>The tween pass of the frame.</summary>
    internal static void Update()
    {
        var scaled = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        var anyDone = false;
        // Tweens made by callbacks during the pass join it.
        for (var i = 0; i < Active.Count; i++)
            anyDone |= !Active[i].Advance(scaled, unscaled);
        if (anyDone)
            Active.RemoveAll(static tween => !tween.IsActive);
    }

    internal static void Reset() => Active.Clear();

    private static Tween Add(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        Active.Add(tween);
        return tween;
    }
}
