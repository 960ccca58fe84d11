namespace Stage;

public sealed partial class Curve
{
    /// <summary>
    /// The curve's value at time: 0 with no keys, the key's value with one, otherwise the Hermite segment
    /// around time after applying the wrap modes outside the keys. An infinite tangent makes a step.
    /// </summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1) return keys[0].Value;
        var first = keys[0].Time;
        var last = keys[^1].Time;
        var span = last - first;
        if (span > 0f && time < first) time = Wrap(time, first, span, PreWrapMode);
        else if (span > 0f && time > last) time = Wrap(time, first, span, PostWrapMode);
        if (time <= first) return keys[0].Value;
        if (time >= last) return keys[^1].Value;
        var next = IndexAfter(time);
        return Segment(keys[next - 1], keys[next], time);
    }

    private static float Wrap(float time, float first, float span, WrapMode mode) => mode switch
    {
        WrapMode.Loop => first + Maths.Repeat(time - first, span),
        WrapMode.PingPong => first + Maths.PingPong(time - first, span),
        _ => time,
    };

    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
