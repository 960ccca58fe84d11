using System;
using System.Globalization;

namespace Vorn;

public static partial class MathUtil
{
    /// <summary>The smallest power of two at least <paramref name="val"/>; 0 for 0 and negative values.</summary>
    public static int NextPowerOfTwo(int val)
    {
        var v = val - 1;
        v |= v >> 1;
        v |= v >> 2;
        v |= v >> 4;
        v |= v >> 8;
        v |= v >> 16;
        return v + 1;
    }

    public static int CircularBitShift(int value, int shift) => (value << (shift & 31)) | (value >> (-shift & 31));

    public static bool IsBitSet(byte b, int pos) => (b & (1 << (pos & 31))) != 0;

    /// <summary>The next index of a ring of <paramref name="length"/>.</summary>
    public static int Loop(int value, int length) => (value + 1) % length;

    public static int ToBytes(float value) => BitConverter.SingleToInt32Bits(value);

    public static float FloatFromBytes(int value) => BitConverter.Int32BitsToSingle(value);

    public static long ToBytes(double value) => BitConverter.DoubleToInt64Bits(value);

    public static long ToLong(double value) => BitConverter.DoubleToInt64Bits(value);

    public static float FloatFromBytes(long value) => BitConverter.Int32BitsToSingle((int)value);

    public static double DoubleFromBytes(int value) => BitConverter.Int64BitsToDouble((uint)value);

    public static FInt ScalarFromBytes(long value) => new(value);

    public static FInt ScalarFromIntString(string value) =>
        new(long.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public static float KmPerHourToMetresPerSecond(float speed) => speed * 1000f / 3600f;

    public static string ToStringDecimal2(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    public static string ToStringDecimal3(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>True when a draw below 100 lands at or below <paramref name="percent"/>.</summary>
    public static bool Chance(FastRandom? fastRandom, FInt percent) =>
        fastRandom != null && fastRandom.NextScalar((FInt)100) <= percent;

    /// <summary>An index drawn in proportion to its weight; the last index when all weights are 0.</summary>
    public static int Chance(FastRandom fastRandom, int[] chances)
    {
        var total = 0;
        foreach (var chance in chances)
        {
            total += chance;
        }
        var r = fastRandom.Next(total);
        var sum = 0;
        for (var i = 0; i < chances.Length; i++)
        {
            sum += chances[i];
            if (sum > r)
            {
                return i;
            }
        }
        return chances.Length - 1;
    }
}
