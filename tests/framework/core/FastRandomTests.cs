/*
 * Checks that the generator is repeatable, keeps to its ranges and spends its random words as
 * expected. Pairs of generators with one seed are drawn side by side to show this.
 */
namespace Vorn.Tests.Core;

public class FastRandomTests
{
    [Fact]
    public void Seed_zero_takes_the_documented_first_step()
    {
        var random = new FastRandom(0);
        Assert.Equal(273327012u, random.NextUInt());
        Assert.Equal(842502087u, random.SeedX);
    }

    [Fact]
    public void Equal_states_draw_equal_sequences()
    {
        var (a, b) = (new FastRandom(42), new FastRandom(42));
        for (var i = 0; i < 100; i++)
        {
            // Mixed kinds of draw must advance both states equally, or the later pairs drift
            // apart.
            Assert.Equal(a.Next(0, 1000), b.Next(0, 1000));
            Assert.Equal(a.NextScalar(), b.NextScalar());
            Assert.Equal(a.NextBool(), b.NextBool());
        }
    }

    [Fact]
    public void Ranges_and_bits()
    {
        var random = new FastRandom(5);
        // An empty range returns its lower bound.
        Assert.Equal(5, random.Next(5, 5));
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(random.Next(0, 10), 0, 9);
            Assert.InRange(random.Next(10), 0, 9);
            Assert.InRange(random.NextScalar().RawValue, 0, 32767);
        }
        var bits = new FastRandom(9);
        var reference = new FastRandom(9);
        var word = reference.NextUInt();
        for (var bit = 31; bit >= 0; bit--)
        {
            // NextBool reads one word from bit 31 down and returns true for a clear bit.
            // Thirty-two calls use up just that word, so the next NextUInt agrees again.
            Assert.Equal((word & (1u << bit)) == 0, bits.NextBool());
        }
        Assert.Equal(reference.NextUInt(), bits.NextUInt());
    }
}
