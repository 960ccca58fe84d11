using System;
using Stage;

namespace Qap;

// Curve helpers: pure functions of their arguments.
public static partial class TaskHelper
{
    /// <summary>The fraction of an amplitude at which a fading oscillation counts as finished.</summary>
    private const float _expAmpLimit = 0.01f;

    private const float Pi = 3.1415927f;

    /// <summary>min plus the nearest integer (halves to even) to (max - min) × current.</summary>
    public static int GetLinearValue(int min, int max, float current) => min + (int)MathF.Round((max - min) * current);

    public static float GetLinearValue(float min, float max, float current) => (max - min) * current + min;

    public static float GetNormalizedValue(float value, float overall) => Math.Clamp(value / overall, 0f, 1f);

    public static float GetFrequency(float time, int count) => count / time;

    /// <summary>x uniform in ±ampValue, z the rest of the amplitude on the side of x, y zero.</summary>
    public static Vector3 GetRandomAplitude(float ampValue)
    {
        var x = Stage.Random.Range(-ampValue, ampValue);
        var z = x > 0 ? ampValue - x : x - ampValue;
        return new Vector3(x, 0, z);
    }

    /// <summary>A ramp from -1 to 1 within each of <paramref name="count"/> equal segments of the time.</summary>
    public static float GetJumpAmpInSegmentTime(int count, float time, float overallTime)
    {
        var v = GetNormalizedValue(time, overallTime);
        var s0 = MathF.Floor(v * count) / count * overallTime;
        var s1 = MathF.Ceiling(v * count) / count * overallTime;
        return (Math.Clamp((time - s0) / (s1 - s0), 0f, 1f) - 0.5f) * 2;
    }

    /// <summary>A zig-zag of alternating signs whose height falls linearly to 0 over the overall time.</summary>
    public static float Linear(float a, int count, float time, float overallTime)
    {
        var v = GetNormalizedValue(time, overallTime);
        if (v <= 0)
        {
            return 0;
        }
        var i = (int)MathF.Floor(v * count);
        var s0 = MathF.Floor(v * count) / count * overallTime;
        var s1 = MathF.Ceiling(v * count) / count * overallTime;
        var s = Math.Clamp((time - s0) / (s1 - s0), 0f, 1f);
        var p = Lerp(a, 0, s0 / overallTime);
        var q = Lerp(a, 0, s1 / overallTime);
        return i % 2 == 1 ? Lerp(p, -q, s) : Lerp(-p, q, s);
    }

    public static float Fluct(float a, float att, float time, float f) =>
        MathF.Exp(-att * time) * a * MathF.Cos(time * f * Pi);

    /// <summary>The attenuation at which <see cref="Fluct"/> has fallen to 1 % of its amplitude after the time.</summary>
    public static float GetFluctAttenuation(float time) => -MathF.Log(_expAmpLimit) / time;

    public static float FluctSignedMagnitudeNormalized(float time, float f) => MathF.Cos(time * f * Pi);

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
