/*
 * Checks the numeric helpers: rounding up to powers of two, clamping, angles, stepping, moving
 * averages, weighted picks and damping. Several write back through a ref argument or into the
 * caller's array, so the tests check that side effect as well as the result.
 */
namespace Vorn.Tests.Core;

public class MathUtilTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 8)]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    [InlineData(-3, 0)]
    public void NextPowerOfTwo(int value, int expected) => Assert.Equal(expected, MathUtil.NextPowerOfTwo(value));

    [Fact]
    public void Clamps_and_ranges()
    {
        // NaN fails ordinary comparisons, so it needs an answer of its own: the lower bound.
        Assert.Equal(0f, MathUtil.Clamp(float.NaN, 0f, 1f));
        Assert.Equal(3, MathUtil.Clamp(5, 0, 3));
        Assert.True(MathUtil.IfInRange(3, 3, 5));
        // The float form excludes the lower bound that the int form includes.
        Assert.False(MathUtil.IfInRange(3f, 3f, 5f));
        FInt half = 0.5, big = 1.5;
        Assert.False(MathUtil.TryClamp(ref half, 0, 1));
        // True means the value had to be changed, not that it was in range.
        Assert.True(MathUtil.TryClamp(ref big, 0, 1));
        Assert.Equal(FInt.One, big);
        FInt a = new(5), b = new(5);
        Assert.Equal(b, MathUtil.Min(a, b));
    }

    [Fact]
    public void Angles_and_steps()
    {
        // Angles are radians brought near zero by a full turn: 4 - 6.283186 = -2.283186.
        Assert.Equal(-2.283186f, MathUtil.NormalizeAngle(4f), 5);
        Assert.Equal(-0.716814f, MathUtil.NormalizeAngle(-7f), 5);
        Assert.Equal(1.283186f, MathUtil.AngleDelta(6f, 1f), 5);
        Assert.Equal(1f, MathUtil.LerpTill(0.9f, 0.2f, 1f));
        Assert.Equal(0.8f, MathUtil.LerpTill(1f, 0.2f, 0f));
        var increase = true;
        // The step may overshoot the limit, 0.9 + 0.2 = 1.1; passing it flips the direction flag.
        Assert.Equal(1.1f, MathUtil.Cycle(0.9f, 0.2f, 1f, 0f, ref increase), 5);
        Assert.False(increase);
        Assert.Equal((0, 1), (MathUtil.Loop(2, 3), MathUtil.Loop(0, 3)));
        Assert.Equal((1f, 0f), (MathUtil.SmoothArc(0.5f), MathUtil.SmoothArc(0f)));
        Assert.Equal(0.5f, MathUtil.SmoothCos(0.5f), 5);
    }

    [Fact]
    public void AverageStep_is_a_moving_window()
    {
        float[] window = [1, 2, 3];
        // The oldest entry drops out of the caller's own array and 4 goes in at the end: (2 + 3 +
        // 4) / 3 = 3.
        Assert.Equal(3f, MathUtil.AverageStep(window, 4));
        Assert.Equal([2f, 3f, 4f], window);
    }

    [Fact]
    public void Weighted_chances()
    {
        var random = new FastRandom(7);
        // With no weight at all, the last index is returned.
        Assert.Equal(2, MathUtil.Chance(random, [0, 0, 0]));
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(0, MathUtil.Chance(random, [1, 0]));
        }
        Assert.False(MathUtil.Chance(null, (FInt)100));
        Assert.True(MathUtil.Chance(random, (FInt)100));
    }

    [Fact]
    public void SmoothDamp_lands_exactly_on_a_target_it_would_pass()
    {
        FInt velocity = 0;
        var output = MathUtil.SmoothDamp(0, 1, ref velocity, (FInt)0.01, 1000, 1);
        Assert.Equal(FInt.One, output);
        // Velocity must be cleared too, or the next step would carry on past the target.
        Assert.Equal(FInt.Zero, velocity);
    }
}
