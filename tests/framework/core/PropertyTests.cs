/*
 * Checks stats whose value is initial * (1 + modifier), and ranged values clamped between two
 * bounds. Exclusive effects are recorded with their owner: the strongest buff and the strongest
 * debuff count together, and removing one promotes the next. Each test makes its own stat and
 * applies effects in a set order, since every expected value depends on the records left so far.
 */
namespace Vorn.Tests.Core;

public class PropertyTests
{
    /// <summary>
    /// Bare objects serve as owners; only their identity tells one effect from another.
    /// </summary>
    private readonly object _a = new(), _b = new(), _d = new(), _e = new(), _f = new();

    [Fact]
    public void Only_the_strongest_buff_counts_and_the_next_takes_its_place()
    {
        var stat = ModifiablePropertySingle.Create(10);
        stat.ModifyExclusiveNonNegative(1.5f, _a);
        Assert.Equal((0.5f, 15f), (stat.Modifier, stat.Value));
        stat.ModifyExclusiveNonNegative(1.2f, _b);
        Assert.Equal(15f, stat.Value);
        stat.UnmodifyExclusiveNonNegative(1.5f, _a);
        Assert.Equal(12f, stat.Value, 4);
        stat.UnmodifyExclusiveNonNegative(1.2f, _b);
        // Adding and removing float modifiers can leave a tiny remainder, so the pair is compared
        // with a tolerance.
        Assert.Equal((0f, 10f), (stat.Modifier, stat.Value), new ApproxPair());
    }

    [Fact]
    public void A_buff_and_a_debuff_count_together_each_at_most_once()
    {
        var stat = ModifiablePropertySingle.Create(10);
        stat.ModifyExclusiveNonNegative(1.5f, _a);
        stat.ModifyExclusiveNonNegative(0.5f, _d);
        Assert.Equal(10f, stat.Value);
        stat.ModifyExclusiveNonNegative(0.8f, _e);
        Assert.Equal(10f, stat.Value);
        stat.UnmodifyExclusiveNonNegative(0.5f, _d);
        // With 0.5 gone the weaker debuff takes over: 1 + 0.5 - 0.2 = 1.3, times 10.
        Assert.Equal(13f, stat.Value, 4);

        var weaker = ModifiablePropertySingle.Create(10);
        weaker.ModifyExclusiveNonNegative(0.5f, _d);
        weaker.ModifyExclusiveNonNegative(0.2f, _f);
        // For debuffs the smaller factor is the stronger, so 0.2 replaces 0.5.
        Assert.Equal(2f, weaker.Value, 4);

        var floored = ModifiablePropertySingle.Create(10);
        floored.ModifyExclusiveNonNegative(-1f, _d);
        // A factor of -1 would give -10, but exclusive effects stop at 0. ModifyAdd has no such
        // floor and can take the value below it.
        Assert.Equal(0f, floored.Value);
        floored.ModifyAdd(-2f);
        Assert.True(floored.Value < 0f);
    }

    [Fact]
    public void Removing_what_does_not_count_changes_only_the_records()
    {
        var stat = ModifiablePropertySingle.Create(10);
        stat.ModifyExclusiveNonNegative(1.5f, _a);
        stat.ModifyExclusiveNonNegative(1.5f, _b);
        stat.UnmodifyExclusiveNonNegative(1.5f, _b);
        // This owner never added anything, so the removal must not touch the value.
        stat.UnmodifyExclusiveNonNegative(1.5f, _e);
        Assert.Equal(15f, stat.Value);
        stat.ModifyExclusiveNonNegative(1.5f, _b);
        stat.UnmodifyExclusiveNonNegative(1.5f, _a);
        // The equal effect of the second owner takes over, so the value does not dip.
        Assert.Equal(15f, stat.Value);
        stat.SetInitial(20);
        Assert.Equal(30f, stat.Value);
    }

    [Fact]
    public void Reset_forgets_the_effects_so_a_later_removal_leaves_the_stat_whole()
    {
        var stat = ModifiablePropertySingle.Create(10);
        stat.ModifyExclusiveNonNegative(1.5f, _a);
        stat.Reset();
        Assert.Equal(10f, stat.Value);
        Assert.Empty(stat._buffs!);
        // An effect that ends after Reset still calls this. Subtracting its 0.5 again would leave
        // the stat at 5, so an unknown owner must change nothing.
        stat.UnmodifyExclusiveNonNegative(1.5f, _a);
        Assert.Equal((0f, 10f), (stat.Modifier, stat.Value));
    }

    [Fact]
    public void Fixed_point_properties_parse_and_clamp()
    {
        var scalar = ModifiablePropertyScalar.Parse("2:0.5");
        Assert.Equal(((FInt)2, (FInt)0.5, (FInt)3), (scalar.Initial, scalar.Modifier, scalar.Value));
        Assert.Equal(FInt.Zero, ModifiablePropertyScalar.Parse("4").Modifier);

        // Two numbers are the bounds, with the value starting at 0; three are value, minimum and
        // maximum.
        var ranged = RangedProperty.Parse("0|100");
        Assert.Equal((FInt.Zero, FInt.Zero, (FInt)100), (ranged.Value.Value, ranged.Min.Value, ranged.Max.Value));
        // False reports that 150 did not fit; the value is still set, clamped to 100.
        Assert.False(ranged.SetValue(150));
        Assert.Equal((FInt)100, (FInt)ranged);
        Assert.Equal((FInt)(-30), ranged.Change(-30));
        ranged.SetValue(100);
        // Change returns what was really applied, and at the maximum that is nothing.
        Assert.Equal(FInt.Zero, ranged.Change(10));

        var offset = RangedProperty.Parse("15|10|20");
        // Measured from the minimum: (15 - 10) / (20 - 10) = 0.5.
        Assert.Equal(FInt.Half, offset.Normalized);
        Assert.Equal(((FInt)1, (FInt)3), (MinMaxProperty.Parse("1|3").Min.Value, MinMaxProperty.Parse("1|3").Max.Value));
    }

    [Theory]
    [InlineData("en-US", "12.5 (10*0.25)")]
    [InlineData("de-DE", "12,5 (10*0,25)")]
    public void A_stats_text_is_for_people_and_follows_their_culture(string culture, string text)
    {
        // The culture has to be set before ToString runs, and it is put back when the method ends.
        using var scope = new CultureScope(culture);
        var stat = ModifiablePropertySingle.Create(10);
        stat.ModifyAdd(0.25f);
        Assert.Equal(text, stat.ToString());
    }

    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 1e-4 && Math.Abs(x.Item2 - y.Item2) < 1e-4;

        /// <summary>
        /// Pairs that are nearly equal must share a hash code, and a constant is the simple way to
        /// ensure that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
