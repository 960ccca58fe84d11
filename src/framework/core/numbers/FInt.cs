using System;
using System.Globalization;

namespace Vorn;

/// <summary>A signed 64-bit fixed-point number with 15 fraction bits: the same result on every machine.</summary>
public partial struct FInt : IEquatable<FInt>, IComparable<FInt>
{
    public const int SHIFT_AMOUNT = 15;
    public const long OneRaw = 1L << SHIFT_AMOUNT;
    public const int OneI = 1 << SHIFT_AMOUNT;
    private const long _reminderMask = OneRaw - 1;

    /// <summary>The byte size of the stored raw value.</summary>
    public static readonly int Size = 8;

    public static readonly FInt Zero = new(0);
    public static readonly FInt One = new(OneRaw);
    public static readonly FInt Half = new(OneRaw >> 1);
    public static readonly FInt Epsilon = new(1);
    public static readonly FInt MinValue = new(long.MinValue);
    public static readonly FInt MaxValue = new(long.MaxValue);

    public long RawValue;

    /// <summary>Takes the integer as the raw value, not scaled.</summary>
    public FInt(long rawValue) => RawValue = rawValue;

    public static FInt Create(long StartingRawValue, bool UseMultiple) =>
        new(UseMultiple ? StartingRawValue << SHIFT_AMOUNT : StartingRawValue);

    public static FInt Create(float value) => (FInt)value;

    /// <summary><paramref name="PreDecimal"/> plus <paramref name="PostDecimal"/> thousandths.</summary>
    public static FInt FromParts(int PreDecimal, int PostDecimal)
    {
        var result = new FInt((long)PreDecimal << SHIFT_AMOUNT);
        if (PostDecimal != 0)
        {
            result.RawValue += ((FInt)(float)PostDecimal / (FInt)1000).RawValue;
        }
        return result;
    }

    /// <summary><paramref name="value"/> / <paramref name="divider"/> as a fixed-point number.</summary>
    public static FInt IntegerToScalar(int value, int divider) =>
        new(((long)value << (2 * SHIFT_AMOUNT)) / ((long)divider << SHIFT_AMOUNT));

    public static FInt IntegerToScalarSquare(int value, int divider)
    {
        var result = IntegerToScalar(value, divider);
        return result * result;
    }

    /// <summary>Reads the text as a 32-bit float in the invariant culture.</summary>
    public static FInt Parse(string text) => (FInt)float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands,
        CultureInfo.InvariantCulture);

    public readonly int Int => (int)(RawValue >> SHIFT_AMOUNT);

    public readonly float Float => RawValue * (1f / OneRaw);

    public readonly double Double => RawValue * (1.0 / OneRaw);

    /// <summary>The additive inverse, not the reciprocal.</summary>
    public readonly FInt Inverse => new(-RawValue);

    /// <summary>The absolute value; <see cref="MinValue"/> has none and stays as it is.</summary>
    public readonly FInt Absolute => new(RawValue < 0 ? unchecked(-RawValue) : RawValue);

    /// <summary>The nearest integer, halves going up.</summary>
    public readonly int RoundInt => (int)((RawValue + (OneRaw >> 1)) >> SHIFT_AMOUNT);

    public static FInt Abs(FInt F) => F.Absolute;

    /// <summary>The fraction bits as a number in [0, 1); two's complement for negative numbers.</summary>
    public readonly FInt Reminder() => new(RawValue & _reminderMask);

    /// <summary>Squares the value in place.</summary>
    public void Pow2() => this *= this;

    public static void Min(ref FInt resultValueA, ref FInt valueB)
    {
        if (valueB.RawValue < resultValueA.RawValue)
        {
            resultValueA = valueB;
        }
    }

    public static void Max(ref FInt resultValueA, ref FInt valueB)
    {
        if (valueB.RawValue > resultValueA.RawValue)
        {
            resultValueA = valueB;
        }
    }

    public override readonly string ToString() => Float.ToString("G7", CultureInfo.InvariantCulture);

    public readonly string ToString(string format) => Float.ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToStringDecimal2() => Float.ToString("0.##", CultureInfo.InvariantCulture);

    public readonly string ToStringDecimal3() => Float.ToString("0.###", CultureInfo.InvariantCulture);

    public readonly bool Equals(FInt other) => RawValue == other.RawValue;

    public override readonly bool Equals(object? obj) => obj is FInt other && other.RawValue == RawValue;

    public override readonly int GetHashCode() => (int)RawValue ^ (int)(RawValue >> 32);

    public readonly int CompareTo(FInt other) => RawValue.CompareTo(other.RawValue);
}
