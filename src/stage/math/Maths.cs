using System.Numerics;

namespace Stage;

/// <summary>Scalar helpers in single precision, with angles in degrees where a name says so.</summary>
public static partial class Maths
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The smallest positive single, 1.401298E-45.</summary>
    public const float Epsilon = float.Epsilon;

    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Abs(float f) => MathF.Abs(f);
    public static int Abs(int value) => Math.Abs(value);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float f) => MathF.Log(f);
    public static float Log(float f, float p) => MathF.Log(f, p);
    public static float Log10(float f) => MathF.Log10(f);
    public static float Floor(float f) => MathF.Floor(f);

    /// <summary>Rounds to the nearest whole number; halves go to the even neighbour.</summary>
    public static float Round(float f) => MathF.Round(f);

    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    public static int RoundToInt(float f) => (int)MathF.Round(f);

    /// <summary>+1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>The least of the values; 0 when none is given.</summary>
    public static float Min(params float[] values) => Extreme(values, least: true);

    /// <summary>The greatest of the values; 0 when none is given.</summary>
    public static float Max(params float[] values) => Extreme(values, least: false);

    /// <summary>The least of the values; 0 when none is given.</summary>
    public static int Min(params int[] values) => Extreme(values, least: true);

    /// <summary>The greatest of the values; 0 when none is given.</summary>
    public static int Max(params int[] values) => Extreme(values, least: false);

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>True when the two differ by under a millionth of the larger, or by a few smallest singles.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    private static T Extreme<T>(T[] values, bool least) where T : struct, INumber<T>
    {
        if (values.Length == 0) return T.Zero;
        var result = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (least ? values[i] < result : values[i] > result) result = values[i];
        }
        return result;
    }
}
