/*
 * Tests the seeded random generator, whose state is static and shared by its callers. The tests
 * therefore call InitState before they draw, which makes a failure repeatable. Ranges and shapes
 * are checked by drawing 500 times and testing each result against its bounds.
 */
using Stage;

namespace Stage.Tests;

public class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_a_saved_state_replays()
    {
        Stage.Random.InitState(42);
        // ToArray draws the numbers now. A lazy query would run at the comparison, after the later
        // seeds had been set.
        var first = Enumerable.Range(0, 20).Select(_ => Stage.Random.Range(0, 1000)).ToArray();
        Stage.Random.InitState(42);
        var again = Enumerable.Range(0, 20).Select(_ => Stage.Random.Range(0, 1000)).ToArray();
        Stage.Random.InitState(43);
        var other = Enumerable.Range(0, 20).Select(_ => Stage.Random.Range(0, 1000)).ToArray();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        var saved = Stage.Random.CurrentState;
        var next = Stage.Random.Value;
        // This extra draw moves the state on, so the replay below can only match if the saved
        // state is really restored.
        Stage.Random.Range(0f, 1f);
        Stage.Random.CurrentState = saved;
        Assert.Equal(next, Stage.Random.Value);
    }

    /// <summary>
    /// A row gives the two arguments, then the lowest and highest values allowed. Equal bounds
    /// return that bound, and reversed ones still leave out the second: Range(5, 2) gives 3 to 5.
    /// In the last row the width does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 5)]
    [InlineData(5, 2, 3, 5)]
    [InlineData(2, 5, 2, 4)]
    [InlineData(-3, -1, -3, -2)]
    [InlineData(int.MinValue, int.MaxValue, int.MinValue, int.MaxValue - 1)]
    public void Integer_ranges_exclude_the_max_and_tolerate_reversed_bounds(int min, int max, int low, int high)
    {
        Stage.Random.InitState(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            var value = Stage.Random.Range(min, max);
            Assert.InRange(value, low, high);
            seen.Add(value);
        }

        // The subtraction is done in long because the widest row would overflow. For narrow rows
        // the count proves that no value is left out: 2 to 4 must show 3 distinct numbers.
        if (high - (long)low < 10) Assert.Equal(high - low + 1, seen.Count);
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1f, 1f)]
    public void Float_ranges_include_both_bounds_either_way_round(float min, float max)
    {
        Stage.Random.InitState(3);
        // Min and Max put reversed arguments in order, so Range(5, 2) is checked against 2 to 5.
        for (var i = 0; i < 500; i++)
            Assert.InRange(Stage.Random.Range(min, max), MathF.Min(min, max), MathF.Max(min, max));
    }

    [Fact]
    public void Shapes_stay_within_their_shapes()
    {
        Stage.Random.InitState(11);
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange(Stage.Random.Value, 0f, 1f);
            Assert.InRange(Stage.Random.InsideUnitCircle.Magnitude, 0f, 1f + 1e-6f);
            Assert.Equal(1f, Stage.Random.OnUnitSphere.Magnitude, 4);
            var q = Stage.Random.Rotation;
            Assert.Equal(1f, MathF.Sqrt(Quaternion.Dot(q, q)), 4);
            var c = Stage.Random.ColorHSV();
            // The largest channel is the V of HSV, so it must stay within 0 to 1.
            Assert.InRange(MathF.Max(MathF.Max(c.R, c.G), c.B), 0f, 1f + 1e-6f);
            Assert.Equal(1f, c.A);
        }
    }
}
