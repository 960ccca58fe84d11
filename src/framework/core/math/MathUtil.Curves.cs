/*
 * Blends and eases float values along lines, splines and cosine curves, and advances values by one
 * step per call. Lerp, Barycentric, CatmullRom and Hermite take their amounts unclamped, so
 * amounts outside 0 to 1 extrapolate. SmoothStepDouble joins two SmoothCos eases through
 * ClampedLerp. LerpTill, Cycle and AverageStep keep nothing themselves: the caller carries the
 * value, direction flag or window over to the next call.
 */
namespace Vorn;

public static partial class MathUtil
{
    public static float Lerp(float value1, float value2, float amount) => (value2 - value1) * amount + value1;

    /// <summary>
    /// value1 gets the weight left over, 1 - amount1 - amount2.
    /// </summary>
    public static float Barycentric(float value1, float value2, float value3, float amount1, float amount2) =>
        ((value2 - value1) * amount1 + value1) + (value3 - value1) * amount2;

    /// <summary>
    /// Runs from value2 at amount 0 to value3 at 1; value1 and value4 only shape the slopes at
    /// those ends.
    /// </summary>
    public static float CatmullRom(float value1, float value2, float value3, float value4, float amount)
    {
        var t = amount;
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * value2 + (value3 - value1) * t
            + (2f * value1 - 5f * value2 + 4f * value3 - value4) * t2
            + (3f * value2 - value1 - 3f * value3 + value4) * t3);
    }

    /// <summary>
    /// Runs from value1 to value2; at amount 0.5 each value weighs 0.5 and the tangents weigh 0.125
    /// and -0.125.
    /// </summary>
    public static float Hermite(float value1, float tangent1, float value2, float tangent2, float amount)
    {
        var t = amount;
        var t2 = t * t;
        var t3 = t2 * t;
        return (t3 - t2) * tangent2 + ((t3 - 2f * t2 + t) * tangent1
            + ((3f * t2 - 2f * t3) * value2 + (2f * t3 - 3f * t2 + 1f) * value1));
    }

    public static float SmoothStep(float value1, float value2, float amount)
    {
        var t = Clamp(amount, 0f, 1f);
        // An amount of 0.25 becomes 0.0625 * 2.5 = 0.15625, a slow start with a matching slow end.
        return (value2 - value1) * (t * t * (3f - 2f * t)) + value1;
    }

    /// <summary>0 at 0 and 1, peak 1 at 0.5.</summary>
    public static float SmoothArc(float destCoef)
    {
        var d = 2f * destCoef - 1f;
        return 1f - d * d;
    }

    /// <summary>An ease from 0 at 0 to 1 at 1.</summary>
    public static float SmoothCos(float frac) => (System.MathF.Cos(frac * 3.1415927f) + 1f) * -0.5f + 1f;

    /// <summary>A rise to a bump and a settle to the end; false once finished.</summary>
    public static bool SmoothStepDouble(float frac, float bumpFrac, float start, float end, float bump,
        ref float result)
    {
        if (frac < bumpFrac)
        {
            result = ClampedLerp(start, bump, SmoothCos(frac / bumpFrac));
            return true;
        }
        // With bumpFrac at 1 or more this branch is never entered, so its division cannot meet a
        // zero divisor.
        if (frac < 1f)
        {
            result = ClampedLerp(bump, end, SmoothCos((frac - bumpFrac) / (1f - bumpFrac)));
            return true;
        }
        // Written on the finishing call too, so the caller ends on exactly end.
        result = end;
        return false;
    }

    private static float ClampedLerp(float a, float b, float t) => a + (b - a) * Clamp(t);

    /// <summary>Moves <paramref name="value"/> toward <paramref name="target"/> by one step without passing it.</summary>
    public static float LerpTill(float value, float step, float target)
    {
        if (target > value)
        {
            return System.MathF.Min(value + step, target);
        }
        // Also taken when value already equals target, which then stays put for a step of 0 or
        // more.
        return System.MathF.Max(value - step, target);
    }

    /// <summary>Ping-pong between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Cycle(float value, float step, float max, float min, ref bool increase)
    {
        if (increase)
        {
            value += step;
            // Only the direction flips and the value is not cut back: 9 with step 2 and max 10
            // returns 11, and the next call returns 9.
            if (value >= max)
            {
                increase = false;
            }
        }
        else
        {
            value -= step;
            if (value <= min)
            {
                increase = true;
            }
        }
        return value;
    }

    /// <summary>Drops the oldest value, appends the new one and returns the window's mean.</summary>
    public static float AverageStep(float[] values, float newValue)
    {
        var sum = 0f;
        for (var i = 1; i < values.Length; i++)
        {
            // Shifting from the front copies each value before it is overwritten: [1, 2, 3] with 4
            // becomes [2, 3, 4], mean 3.
            values[i - 1] = values[i];
            sum += values[i];
        }
        if (values.Length > 0)
        {
            values[^1] = newValue;
            sum += newValue;
        }
        return sum / values.Length;
    }
}
