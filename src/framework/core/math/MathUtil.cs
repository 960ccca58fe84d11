using System.Globalization;

namespace Vorn;

/// <summary>The framework's scalar math: separators and culture of text forms, curves, clamps and conversions.</summary>
public static partial class MathUtil
{
    /// <summary>Separates the parts of one value in every text form.</summary>
    public static readonly char[] ValueSplitter = ['|'];
    public static readonly char[] ArraySplitter = [','];
    public const string VectorSplitter = "|";

    /// <summary>The culture of every number text: '.' is the decimal point.</summary>
    public static readonly CultureInfo NumericalFormatProvider = CultureInfo.InvariantCulture;

    public const float E = 2.718282f;
    public const float Log10E = 0.4342945f;
    public const float Log2E = 1.442695f;
    public const float Pi = 3.141593f;
    public const float PiOver2 = 1.570796f;
    public const float PiOver4 = 0.7853982f;
    public const float TwoPi = 6.283186f;
    public const float Sqrt12 = 0.70710677f;
    public const float Infinity = float.MaxValue;
    public const float LargeFloat = 1e18f;
    public const float Epsilon = 1.1920929e-07f;
    public const float ConvexDistanceMargin = 0.04f;
    public const float RadiansPerDegree = 0.017453294f;
    public const float DegreesPerRadian = 57.295773f;
    public const int SecondsPerHour = 3600;

    public static float ToDegrees(float radians) => radians * 57.29578f;

    public static float NormalizeAngle(float angleInRadians)
    {
        var a = angleInRadians % TwoPi;
        if (a < -Pi)
        {
            return a + TwoPi;
        }
        return a > Pi ? a - TwoPi : a;
    }

    /// <summary>The forward turn from <paramref name="angle1"/> to <paramref name="angle2"/>.</summary>
    public static float AngleDelta(float angle1, float angle2) => (angle2 < angle1 ? angle2 + TwoPi : angle2) - angle1;

    public static float Distance(float value1, float value2) => System.Math.Abs(value1 - value2);
}
