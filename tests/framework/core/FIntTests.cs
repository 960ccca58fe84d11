/*
 * Pins the fixed-point number type, whose raw value counts steps of 1/32768, so 1.5 is stored as
 * 49152. Exact cases fix the rounding of each operation, and random samples compare arithmetic and
 * square roots with double inside error bounds derived from that step.
 */
using CsCheck;

namespace Vorn.Tests.Core;

public class FIntTests
{
    private static FInt Raw(long raw) => new(raw);

    [Fact]
    public void Integer_part_is_the_floor_and_rounding_goes_half_up()
    {
        Assert.Equal(-1, (int)(FInt)(-0.5));
        Assert.Equal(-1, (int)(-FInt.Epsilon));
        // 2.99997 lands on raw 98303, one step below 3, so the integer part is still 2.
        Assert.Equal(2, (int)(FInt)2.99997);
        Assert.Equal(3, ((FInt)2.5).RoundInt);
        Assert.Equal(-2, ((FInt)(-2.5)).RoundInt);
        // The remainder is measured from the floor: -0.25 is -1 + 0.75.
        Assert.Equal(0.75f, ((FInt)(-0.25)).Reminder().Float);
    }

    [Fact]
    public void Products_floor_and_quotients_truncate()
    {
        Assert.Equal(FInt.Zero, FInt.Epsilon * FInt.Half);
        // The product is shifted down, which floors -0.5 of a step to -1 step; division drops the
        // fraction and gives 0 instead.
        Assert.Equal(-FInt.Epsilon, -FInt.Epsilon * FInt.Half);
        Assert.Equal(FInt.Zero, FInt.Epsilon / 2);
        Assert.Equal(FInt.Zero, -FInt.Epsilon / 2);
        // Overflow wraps round silently instead of throwing.
        Assert.Equal(FInt.MinValue, FInt.MaxValue + FInt.Epsilon);
    }

    [Theory]
    [InlineData(2.5 / 32768, 2)]
    [InlineData(3.5 / 32768, 4)]
    [InlineData(-2.5 / 32768, -2)]
    [InlineData(-3.5 / 32768, -4)]
    [InlineData(2.4999 / 32768, 2)]
    public void Conversion_from_double_rounds_ties_to_even(double value, long raw) =>
        Assert.Equal(raw, ((FInt)value).RawValue);

    [Fact]
    public void Text_forms_use_the_invariant_culture()
    {
        Assert.Equal(49152, FInt.Parse("1.5").RawValue);
        Assert.Equal(-8192, FInt.Parse("-0.25").RawValue);
        Assert.Equal("1.5", Raw(49152).ToString());
        Assert.Equal("0.33", (FInt.One / 3).ToStringDecimal2());
        Assert.Equal("2", ((FInt)2).ToStringDecimal2());
        Assert.Throws<FormatException>(() => FInt.Parse("x"));
        Assert.Equal(49152, ((FInt)1.5f).RawValue);
        Assert.Equal(-2.75, FInt.FromParts(-3, 250).Double, 3);
        // The second part counts thousandths: 5 * 32768 / 1000 = 163.84, cut to 163, so this is
        // 1.005 and not 1.5.
        Assert.Equal(32768 + 163, FInt.FromParts(1, 5).RawValue);
    }

    [Fact]
    public void Sqrt_converges_for_small_and_large_numbers()
    {
        Assert.Equal((FInt)2, FInt.Sqrt(4));
        Assert.Equal((FInt)10, FInt.Sqrt(100));
        // The exact root is about 46340.95 steps, and the fraction is dropped.
        Assert.Equal(46340, FInt.Sqrt(2).RawValue);
        Assert.Equal(1000.0, FInt.Sqrt(1_000_000).Double, 2);
        Assert.Equal(FInt.Zero, FInt.Sqrt(-FInt.One));
        Assert.Equal(FInt.Zero, FInt.Sqrt(FInt.Zero));
        Gen.Double[0.001, 1e8].Sample(value =>
            Assert.Equal(Math.Sqrt(value), FInt.Sqrt(value).Double, Math.Sqrt(value) * 1e-4 + 1e-3));
    }

    [Fact]
    public void Arithmetic_tracks_double_within_its_precision()
    {
        Gen.Select(Gen.Double[-10_000, 10_000], Gen.Double[-10_000, 10_000]).Sample((a, b) =>
        {
            FInt fa = a, fb = b;
            const double step = 1.0 / 32768;
            Assert.Equal(a + b, (fa + fb).Double, 2 * step);
            Assert.Equal(a - b, (fa - fb).Double, 2 * step);
            // Each operand's conversion error is multiplied by the other operand, so the allowed
            // error grows with both sizes.
            Assert.Equal(a * b, (fa * fb).Double, (Math.Abs(a) + Math.Abs(b) + 1) * step);
            // A divisor near zero would magnify its own conversion error beyond the bound.
            if (Math.Abs(b) > 0.5)
            {
                Assert.Equal(a / b, (fa / fb).Double, (Math.Abs(a / b) + 1) * 4 * step);
            }
            // Doubles closer than one step can convert to the same FInt, and then neither is less.
            if (Math.Abs(a - b) > step)
            {
                Assert.Equal(a < b, fa < fb);
            }
        });
    }

    [Fact]
    public void Int_operands_are_shifted_first()
    {
        FInt x = 3;
        Assert.Equal((FInt)6, x * 2);
        Assert.Equal((FInt)1.5, x / 2);
        Assert.Equal((FInt)(2.0 / 3), 2 / x);
        Assert.True(x == 3 && 3 == x && x > 2 && 4 > x);
        Assert.Equal(FInt.One, x % 2);
    }
}
