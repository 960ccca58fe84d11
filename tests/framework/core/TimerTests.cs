/*
 * Covers the interval timers, the int and float ranges, and text parsing under a foreign culture.
 * The elapsed timer carries its excess into the next interval, while the remaining timer keeps
 * counting below zero until it is set again. The range tests fix what the out value holds after a
 * failed parse as well as after a good one.
 */
using System.Globalization;

namespace Vorn.Tests.Core;

public class TimerTests
{
    [Fact]
    public void Elapsed_timer_keeps_its_overshoot()
    {
        FloatElapsed timer = 1f;
        // Three steps of 0.4 make 1.2, so the third call fires and 0.2 stays in the timer.
        Assert.Equal([false, false, true], new[] { timer.CheckElapsed(0.4f), timer.CheckElapsed(0.4f), timer.CheckElapsed(0.4f) });
        Assert.Equal(0.2f, timer.Value, 5);

        var behind = new FloatElapsed(1f) { Value = 2.5f };
        // A call takes off one interval at most: 2.6 leaves 1.6, then 1.7 fires again and leaves
        // 0.7.
        Assert.True(behind.CheckElapsed(0.1f));
        Assert.True(behind.CheckElapsed(0.1f));

        var countdown = new FloatElapsed(1f) { Value = 0.25f };
        Assert.True(countdown.CheckRemaining(0.5f));
        // 0.25 - 0.5 is -0.25, and adding the interval of 1 gives 0.75.
        Assert.Equal(0.75f, countdown.Value);
    }

    [Fact]
    public void One_second_at_the_fixed_step_takes_fifty_one_steps()
    {
        FloatElapsed timer = 1f;
        // Starts at one because the call that ends the loop is never counted in its body. The
        // fiftieth call still returns false, although 50 * 0.02 is nominally one second.
        var steps = 1;
        while (!timer.CheckElapsed(0.02f))
        {
            steps++;
        }
        Assert.Equal(51, steps);
    }

    [Fact]
    public void Remaining_timer_counts_down_past_zero()
    {
        FloatRemaining timer = 3f;
        Assert.False(timer.IsElapsed);
        // Normalized measures progress, so a fresh timer reads 0.
        Assert.Equal(0f, timer.Normalized);
        Assert.False(timer.CheckRemaining(2f));
        Assert.True(timer.CheckRemaining(1f));
        Assert.True(timer.CheckRemaining(1f));
        Assert.True(timer.Value < 0f);
        FloatRemaining reset = 5f;
        // Reset ends the timer at once; it doesn't restore the 5 seconds.
        reset.Reset();
        Assert.True(reset.IsElapsed);
    }

    /// <summary>
    /// A single number fills both ends, parts after the second are ignored, and a leading minus is
    /// a sign rather than a separator.
    /// </summary>
    [Theory]
    [InlineData("3|5", true, 3, 5)]
    [InlineData("3-5", true, 3, 5)]
    [InlineData("7", true, 7, 7)]
    [InlineData("1|2|3", true, 1, 2)]
    [InlineData("x", false, 0, 0)]
    [InlineData("1|", false, 0, 0)]
    [InlineData("-5", true, -5, -5)]
    public void RangeInt_text(string text, bool parses, int min, int max)
    {
        Assert.Equal(parses, RangeInt.TryParse(text, out var range));
        Assert.Equal((min, max), (range.Min, range.Max));
    }

    /// <summary>
    /// On failure the first number may already be stored, as "5-x" leaves Min at 5, so callers must
    /// check the result before using the range.
    /// </summary>
    [Theory]
    [InlineData("0.5|1.5", true, 0.5f, 1.5f)]
    [InlineData("-2", true, -2f, -2f)]
    [InlineData("-2|3", true, -2f, 3f)]
    [InlineData("5-x", false, 5f, 0f)]
    public void RangeFloat_text(string text, bool parses, float min, float max)
    {
        Assert.Equal(parses, RangeFloat.TryParse(text, out var range));
        Assert.Equal((min, max), (range.Min, range.Max));
    }

    [Fact]
    public void Ranges_draw_both_ends()
    {
        var range = new RangeInt(3, 5);
        var seen = new HashSet<int>();
        // With even draws, the chance that 300 of them miss one of three values is negligible.
        for (var i = 0; i < 300; i++)
        {
            seen.Add(range.Random());
        }
        Assert.Equal([3, 4, 5], seen.Order());
        // Length is the distance 5 - 3, not the count of three possible values.
        Assert.Equal(2, range.Length);
    }

    [Fact]
    public void Text_parsers_and_stored_texts_ignore_a_decimal_comma_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German text uses a comma for decimals and a dot for grouping, so culture-aware
            // parsing would misread "1.5".
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.True(RangeFloat.TryParse("0.5|1.5", out var range));
            Assert.Equal((0.5f, 1.5f), (range.Min, range.Max));
            Assert.Equal((FInt)1.5, FInt.Parse("1.5"));
            Assert.Equal("1.5", ((FInt)1.5).ToString());
            Assert.Equal(new Scalar2(1.5, -2), Scalar2Util.Parse("1.5|-2"));
            // The display text leads with the computed value, 2 + 2 * 0.5 = 3, while the save text
            // keeps only the inputs.
            Assert.Equal("3 (2*0.5)", ModifiablePropertyScalar.Parse("2:0.5").ToString());
            Assert.Equal("2:0.5", ModifiablePropertyScalar.Parse("2:0.5").ToSaveString());
            Assert.Equal("0.25|0|1", RangedProperty.Parse("0.25|0|1").ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
