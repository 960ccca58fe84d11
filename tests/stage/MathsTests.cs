/*
 * Checks the scalar helpers of Maths against worked values, chiefly at edges such as zero, equal
 * bounds, negative input and empty arrays, and samples the noise function along a line.
 */
using Stage;

namespace Stage.Tests;

public class MathsTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(2f, 1f)]
    public void Sign_of_zero_is_positive(float value, float expected) => Assert.Equal(expected, Maths.Sign(value));

    /// <summary>
    /// From 10 to 350 is 340, more than half a turn, so 360 is taken off to give -20. Exactly half
    /// a turn stays +180, and whole turns such as 720 drop out.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    public void Delta_angle_takes_the_short_way(float current, float target, float expected) =>
        Assert.Equal(expected, Maths.DeltaAngle(current, target), 3);

    [Fact]
    public void Scalar_helpers()
    {
        Assert.Equal(1.5f, Maths.Repeat(-0.5f, 2f), 5);
        Assert.Equal(1f, Maths.PingPong(3f, 2f), 5);
        Assert.Equal(0.25f, Maths.InverseLerp(2f, 6f, 3f), 5);
        // Equal bounds would divide by zero; the result is 0 instead.
        Assert.Equal(0f, Maths.InverseLerp(2f, 2f, 3f));
        Assert.Equal(5f, Maths.MoveTowards(4f, 5f, 3f));
        Assert.Equal(0.5f, Maths.SmoothStep(0f, 1f, 0.5f), 5);
        Assert.Equal(-3, Maths.FloorToInt(-2.5f));
        // Halves round to the even neighbour, so 2.5 gives 2 and not 3.
        Assert.Equal(2, Maths.RoundToInt(2.5f));
        Assert.Equal(1.401298E-45f, Maths.Epsilon);
        Assert.Equal(-2f, Maths.Min(3f, -2f, 7f));
        Assert.Equal(0f, Maths.Max(Array.Empty<float>()));
        Assert.True(Maths.Approximately(1f, 1f + 1e-7f));
        Assert.False(Maths.Approximately(1f, 1.001f));
    }

    [Fact]
    public void Perlin_noise_is_smooth_repeatable_and_within_unit_range()
    {
        // Each starts at the far end of the unit range, so the samples must pull them apart to
        // pass the checks after the loop.
        var min = 1f;
        var max = 0f;
        for (var i = 0; i < 2000; i++)
        {
            // Starting at -100 covers negative coordinates as well.
            var x = i * 0.173f - 100f;
            var y = i * 0.091f + 20f;
            var n = Maths.PerlinNoise(x, y);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            Assert.Equal(n, Maths.PerlinNoise(x, y));
            Assert.True(MathF.Abs(Maths.PerlinNoise(x + 1e-3f, y) - n) < 0.01f);
        }

        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
    }
}
