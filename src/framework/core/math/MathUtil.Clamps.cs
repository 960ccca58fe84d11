/*
 * Limits, compares and blends plain numbers and fixed-point FInt values, and moves an FInt toward
 * a target with a spring. The one-argument clamps pass the range 0 to 1 to the three-argument
 * overload of their type, and the ref forms write the outcome into the caller's variable. Nothing
 * is kept between calls: SmoothDamp builds on Max and Clamp and leaves the velocity with the
 * caller, who passes it in again on the next step. Callers must give a min no greater than max,
 * since the order is not checked.
 */
namespace Vorn;

public static partial class MathUtil
{
    /// <summary>A NaN value gives <paramref name="min"/>.</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value > max)
        {
            return max;
        }
        return value >= min ? value : min;
    }

    public static float Clamp(float value) => Clamp(value, 0f, 1f);

    /// <summary>
    /// Limits to the range from -minMax to minMax, so minMax must not be negative; NaN fails both
    /// comparisons and comes back unchanged.
    /// </summary>
    public static float Clamp(float value, float minMax)
    {
        if (value > minMax)
        {
            return minMax;
        }
        return value < -minMax ? -minMax : value;
    }

    public static int Clamp(int value, int min, int max)
    {
        if (value > max)
        {
            return max;
        }
        return value < min ? min : value;
    }

    public static double Clamp(double value, double min, double max)
    {
        // The negated comparison is also true for NaN, so NaN gives max here, while the float
        // overload gives min.
        if (!(value < max))
        {
            return max;
        }
        return !(value > min) ? min : value;
    }

    public static FInt Clamp(FInt value, FInt min, FInt max)
    {
        if (value > max)
        {
            return max;
        }
        return value < min ? min : value;
    }

    public static void Clamp(ref FInt value, FInt min, FInt max) => value = Clamp(value, min, max);

    /// <summary>Clamps in place; true when the value changed.</summary>
    public static bool TryClamp(ref FInt value, FInt min, FInt max)
    {
        var clamped = Clamp(value, min, max);
        // Must come before the write below, which replaces the old value.
        var changed = clamped != value;
        value = clamped;
        return changed;
    }

    public static FInt Clamp(FInt value) => Clamp(value, FInt.Zero, FInt.One);

    public static void Clamp(ref FInt value) => value = Clamp(value, FInt.Zero, FInt.One);

    public static void NotLowerThanZero(ref FInt result)
    {
        if (result < FInt.Zero)
        {
            result = FInt.Zero;
        }
    }

    public static float ClampedAndNormalized(float value, float min, float max)
    {
        if (value < min)
        {
            return 0f;
        }
        // With limits 0 and 20, a value of 5 gives 0.25.
        return value > max ? 1f : (value - min) / (max - min);
    }

    /// <summary>Bounds included.</summary>
    public static bool IfInRange(int value, int min, int max) => min <= value && value <= max;

    /// <summary>Bounds excluded.</summary>
    public static bool IfInRange(float value, float min, float max) => min < value && value < max;

    /// <summary>Bounds excluded.</summary>
    public static bool IfInRange(FInt value, FInt min, FInt max) => min < value && value < max;

    public static FInt Max(FInt a, FInt b) => a > b ? a : b;

    /// <summary>The smaller; <paramref name="b"/> when the two are equal.</summary>
    public static FInt Min(FInt a, FInt b) => a < b ? a : b;

    public static void Max(ref FInt result, ref FInt other)
    {
        if (other > result)
        {
            result = other;
        }
    }

    public static void Min(ref FInt result, ref FInt other)
    {
        if (other < result)
        {
            result = other;
        }
    }

    public static FInt Lerp(FInt a, FInt b, FInt frac) => a + (b - a) * frac;

    public static FInt Sqrt(FInt a) => System.Math.Sqrt(a.Double);

    /// <summary>A critically damped spring in fixed point, with one step in double precision.</summary>
    public static FInt SmoothDamp(FInt current, FInt target, ref FInt currentVelocity, FInt smoothTime,
        FInt maxSpeed, FInt deltaTime)
    {
        // 0.0001 is stored as raw 3, a floor that keeps the next division from meeting a zero or
        // negative time.
        smoothTime = Max((FInt)0.0001, smoothTime);
        var rate = 2 / smoothTime;
        var x = rate * deltaTime;
        double xf = x.Float;
        // Approximates e^-x without an exponential call; x = 1 gives 1 / 2.715, about 0.368.
        var exp = (FInt)(1.0 / (xf + 1.0 + (double)0.48f * xf * xf + (double)0.235f * xf * xf * xf));
        var change = current - target;
        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        // Equals the requested target unless maxChange cut the distance; then the spring aims at a
        // nearer point, which limits the speed.
        target = current - change;
        var temp = (currentVelocity + rate * change) * deltaTime;
        currentVelocity = (currentVelocity - rate * temp) * exp;
        var output = target + (change + temp) * exp;
        // Both sides agree when the step passed the target, from below or above: going from 0 to
        // 10, an output of 10.2 makes both true. The result then snaps to the target and the
        // velocity becomes 0.
        if ((originalTarget.Float - current.Float > 0f) == (output.Float > originalTarget.Float))
        {
            output = originalTarget;
            currentVelocity = (output - originalTarget) / deltaTime;
        }
        return output;
    }
}
