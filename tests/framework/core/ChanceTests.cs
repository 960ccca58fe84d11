/*
 * Checks weighted random picks: weights are added, Prepare builds the markers and returns their
 * total, and the rolls then return an index. Rolls read the prepared markers, not the weights
 * added since.
 */
namespace Vorn.Tests.Core;

public class ChanceTests
{
    private static Chance Weights(params int[] weights)
    {
        var chance = new Chance();
        foreach (var weight in weights)
        {
            chance.Add(weight);
        }
        return chance;
    }

    [Fact]
    public void Rolls_follow_the_weights_and_never_pick_a_zero_weight()
    {
        var chance = Weights(1, 0, 3);
        Assert.Equal(4, chance.Prepare());
        var counts = new int[3];
        var random = new FastRandom(3);
        for (var i = 0; i < 4000; i++)
        {
            counts[chance.Roll(random)]++;
            counts[chance.RollVelto()]++;
        }
        Assert.Equal(0, counts[1]);
        // Weights 3 and 1 should give a ratio near 3; the band leaves room for chance.
        Assert.InRange(counts[2] / (double)counts[0], 2.5, 3.5);
    }

    [Fact]
    public void Filtered_roll_and_stale_markers()
    {
        var chance = Weights(1, 0, 3);
        chance.Prepare();
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(2, chance.RollVelto(index => index == 2));
        }
        Assert.Equal(-1, chance.RollVelto(_ => false));

        chance.Reset();
        chance.Add(5);
        // Without a new Prepare, the roll still uses the three old markers, hence 0 to 2.
        Assert.InRange(chance.Roll(new FastRandom(1)), 0, 2);
        Assert.Equal(0, Weights(0, 0).Prepare());
        var empty = Weights(0, 0);
        empty.Prepare();
        // With a total of 0, the plain roll falls to the last index, but the filtered one gives
        // -1.
        Assert.Equal(1, empty.RollVelto());
        Assert.Equal(-1, empty.RollVelto(_ => true));
    }
}
