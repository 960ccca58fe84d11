/*
 * Converts FInt to and from int, float and double, and defines its arithmetic and comparisons
 * directly on the raw values. Floating-point input is scaled by OneRaw and passes through
 * RoundToRaw, while integers are shifted and stay exact. The mixed int overloads convert their
 * integer and hand over to the FInt pair, so the rounding and range rules of multiplication and
 * division live in one operator each.
 */
using System;

namespace Vorn;

// All arithmetic wraps silently in 64 bits; an int operand is first shifted into a fixed-point number.
public partial struct FInt
{
    public static implicit operator FInt(int n) => new((long)n << SHIFT_AMOUNT);

    public static implicit operator FInt(double v) => new(RoundToRaw(v * OneRaw));

    /// <summary>
    /// Scaling by a power of two leaves the float's digits intact, so rounding happens only in
    /// RoundToRaw.
    /// </summary>
    public static explicit operator FInt(float v) => new(RoundToRaw((double)(v * (float)OneRaw)));

    /// <summary>
    /// Rounds down, not toward zero: -1.5 gives -2.
    /// </summary>
    public static explicit operator int(FInt x) => x.Int;

    public static explicit operator float(FInt x) => x.Float;

    /// <summary>Rounds to the nearest integer with ties to even.</summary>
    private static long RoundToRaw(double p)
    {
        // Truncation goes toward zero, so the fraction carries the sign of p and each sign needs
        // its own tie test: 2.5 gives 2, 3.5 gives 4, -2.5 gives -2.
        var i = Math.Truncate(p);
        var f = p - i;
        double result;
        if (p >= 0)
        {
            result = f == 0.5 ? (IsEven(i) ? i : i + 1) : Math.Floor(p + 0.5);
        }
        else
        {
            result = f == -0.5 ? (IsEven(i) ? i : i - 1) : Math.Ceiling(p - 0.5);
        }
        return (long)result;
    }

    /// <summary>
    /// Expects a whole number; the remainder is 0 for even values and 1 or -1 for odd ones.
    /// </summary>
    private static bool IsEven(double i) => Math.IEEERemainder(i, 2) == 0;

    public static FInt operator +(FInt a, FInt b) => new(unchecked(a.RawValue + b.RawValue));
    public static FInt operator -(FInt a, FInt b) => new(unchecked(a.RawValue - b.RawValue));
    public static FInt operator -(FInt a) => new(unchecked(-a.RawValue));
    /// <summary>
    /// The raw product carries 30 fraction bits and the shift drops 15, rounding down: 1.5 * 2 is
    /// 49152 * 65536 &gt;&gt; 15 = 98304, or 3. The product wraps before the shift, so true results
    /// must stay within about 2^33 in size.
    /// </summary>
    public static FInt operator *(FInt a, FInt b) => new(unchecked(a.RawValue * b.RawValue) >> SHIFT_AMOUNT);
    /// <summary>
    /// Shifting the dividend first keeps 15 fraction bits in the quotient: 1 / 3 gives raw 10922.
    /// It limits the dividend to about 2^33 in size, rounds toward zero, unlike multiplication, and
    /// throws on a divisor of raw 0.
    /// </summary>
    public static FInt operator /(FInt a, FInt b) => new(unchecked(a.RawValue << SHIFT_AMOUNT) / b.RawValue);
    /// <summary>
    /// Both operands share one scale, so no shift is needed; the result takes the dividend's sign,
    /// as in -5 % 3 = -2.
    /// </summary>
    public static FInt operator %(FInt a, FInt b) => new(a.RawValue % b.RawValue);
    /// <summary>
    /// Steps by a whole 1, not by the smallest raw step.
    /// </summary>
    public static FInt operator ++(FInt a) => new(unchecked(a.RawValue + OneRaw));
    public static FInt operator --(FInt a) => new(unchecked(a.RawValue - OneRaw));
    public static FInt operator <<(FInt a, int k) => new(a.RawValue << (k & 63));
    public static FInt operator >>(FInt a, int k) => new(a.RawValue >> (k & 63));

    public static FInt operator +(FInt a, int b) => a + (FInt)b;
    public static FInt operator +(int a, FInt b) => (FInt)a + b;
    public static FInt operator -(FInt a, int b) => a - (FInt)b;
    public static FInt operator -(int a, FInt b) => (FInt)a - b;
    public static FInt operator *(FInt a, int b) => a * (FInt)b;
    public static FInt operator *(int a, FInt b) => (FInt)a * b;
    public static FInt operator /(FInt a, int b) => a / (FInt)b;
    public static FInt operator /(int a, FInt b) => (FInt)a / b;
    public static FInt operator %(FInt a, int b) => a % (FInt)b;
    public static FInt operator %(int a, FInt b) => (FInt)a % b;

    /// <summary>
    /// Exact, without tolerance: values one raw step apart are unequal.
    /// </summary>
    public static bool operator ==(FInt a, FInt b) => a.RawValue == b.RawValue;
    public static bool operator !=(FInt a, FInt b) => a.RawValue != b.RawValue;
    public static bool operator <(FInt a, FInt b) => a.RawValue < b.RawValue;
    public static bool operator <=(FInt a, FInt b) => a.RawValue <= b.RawValue;
    public static bool operator >(FInt a, FInt b) => a.RawValue > b.RawValue;
    public static bool operator >=(FInt a, FInt b) => a.RawValue >= b.RawValue;

    /// <summary>
    /// The integer is scaled up rather than the fraction dropped, so 2.5 == 2 is false.
    /// </summary>
    public static bool operator ==(FInt a, int b) => a == (FInt)b;
    public static bool operator ==(int a, FInt b) => (FInt)a == b;
    public static bool operator !=(FInt a, int b) => a != (FInt)b;
    public static bool operator !=(int a, FInt b) => (FInt)a != b;
    public static bool operator <(FInt a, int b) => a < (FInt)b;
    public static bool operator <(int a, FInt b) => (FInt)a < b;
    public static bool operator <=(FInt a, int b) => a <= (FInt)b;
    public static bool operator <=(int a, FInt b) => (FInt)a <= b;
    public static bool operator >(FInt a, int b) => a > (FInt)b;
    public static bool operator >(int a, FInt b) => (FInt)a > b;
    public static bool operator >=(FInt a, int b) => a >= (FInt)b;
    public static bool operator >=(int a, FInt b) => (FInt)a >= b;
}
