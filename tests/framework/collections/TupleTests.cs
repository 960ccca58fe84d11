/*
 * Checks value equality, hashing and indexed access for the tuple types, including how their
 * indexers treat positions outside the fields.
 */
namespace Vorn.Tests.Collections;

public class TupleTests
{
    [Fact]
    public void Pairs_compare_by_value_and_hash_alike()
    {
        Assert.True(new Pair<int, int>(1, 2) == new Pair<int, int>(1, 2));
        Assert.Equal(new Pair<int, int>(1, 2).GetHashCode(), new Pair<int, int>(1, 2).GetHashCode());
        Assert.True(new Pair<int, int>(1, 2) != new Pair<int, int>(2, 1));
        Assert.Equal(new Pair<string?, string?>(null, null), new Pair<string?, string?>(null, null));
        Assert.False(new Pair<int, int>(1, 2).Equals(null));
        // The numbers match but the type arguments differ, so the pairs are not equal.
        Assert.False(new Pair<int, int>(1, 2).Equals((object)new Pair<long, int>(1, 2)));
        Assert.Equal(new Pair<int, int>(3, 4), Tuple.New(3, 4));
    }

    [Fact]
    public void Indexers_send_every_outside_position_to_the_last_field()
    {
        var pair = new Pair<int>(1, 2);
        // Position 5 writes to B and position -1 reads B, so negative positions also reach the
        // last field.
        pair[5] = 7;
        Assert.Equal((1, 7, 7), (pair.A, pair.B, pair[-1]));

        var trio = new Trio<string?>("a", "x", "x");
        Assert.Equal("x", trio[7]);
        Assert.Equal(1, trio.IndexOf("x"));
        // Null is matched like any value: absent at first, then found at 0 once Clear has nulled
        // the fields.
        Assert.Equal(-1, trio.IndexOf(null));
        trio.Clear();
        Assert.Equal(0, trio.IndexOf(null));

        var penta = new Penta<int, int, int, int, string>(1, 2, 3, 4, "e");
        Assert.Equal("e", penta[4]);
        Assert.Equal("e", penta[9]);
        // The cast fails before anything is stored, so A keeps its value.
        Assert.Throws<InvalidCastException>(() => penta[0] = "not an int");
        Assert.Equal(1, penta.A);

        var quat = Quat.New(1, "b", 3.5, 'd');
        Assert.Equal('d', quat[3]);
        Assert.Equal('d', quat[8]);
    }
}
