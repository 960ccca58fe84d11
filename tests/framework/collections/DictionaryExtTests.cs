/*
 * Covers the dictionary helpers: typed getters that read loosely typed values, builders that turn
 * a sequence into a dictionary, and the text listing. The getters come in strict and defaulting
 * forms, and the tests fix which conversions each form accepts and which exception the strict ones
 * raise.
 */
using System.Collections;
using Vorn.Collections;

namespace Vorn.Tests.Collections;

public class DictionaryExtTests
{
    [Fact]
    public void Typed_getters_convert_by_the_documented_rules()
    {
        var dict = new Dictionary<string, object?>
        {
            ["text"] = "1.5",
            ["half"] = 2.5,
            ["odd"] = 3.5,
            ["real"] = 2.75f,
            ["time"] = 5_000_000_000L,
            ["enum"] = "Right",
            ["number"] = 2,
            ["cell"] = "3|-4",
        };
        // The text "1.5" is not an int, so the plain getter falls back to the default without
        // parsing it; GetScalar does parse it.
        Assert.Equal(0, dict.GetOrDefault<int>("text"));
        Assert.Equal(9, dict.GetOrDefault("text", 9));
        Assert.Equal(1.5f, dict.GetScalar("text"));
        Assert.Equal(2.75f, dict.GetScalarOrDefault("real", 7));
        Assert.Equal(7f, dict.GetScalarOrDefault("missing", 7));
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        Assert.Equal((2, 4), (dict.GetNumeric("half"), dict.GetNumeric("odd")));
        Assert.Equal(0, dict.GetNumericOrDefault("missing"));
        Assert.Equal(5_000_000_000L, dict.GetOrDefaultTime("time"));
        Assert.Equal(Side.Right, dict.GetEnum<Side>("enum"));
        // The strict getter reads the name "Right" but refuses the number 2, which the defaulting
        // getter accepts.
        Assert.Throws<InvalidCastException>(() => dict.GetEnum<Side>("number"));
        Assert.Equal(Side.Right, dict.GetEnumOrDefault<Side>("number"));
        Assert.Equal(new Integer2(3, -4), dict.GetInteger2("cell"));
        Assert.Throws<FormatException>(() => dict.GetLong("odd"));
        Assert.Throws<KeyNotFoundException>(() => dict.Get<int>("missing"));
    }

    [Fact]
    public void Folding_builder_merges_equal_keys()
    {
        // The fold receives the pair stored so far, with Value 0 for a new key, so "a" goes from 0
        // to 1 to 2. The builder that takes finished pairs has nothing to merge with and throws on
        // a repeated key.
        var counts = new[] { "a", "b", "a" }.ToDictionary(w => w, (KeyValuePair<string, int> current, string _) =>
            current.Value + 1)!;
        Assert.Equal(2, counts["a"]);
        Assert.Equal(1, counts["b"]);
        Assert.Throws<ArgumentException>(() =>
            new[] { "a", "a" }.ToDictionary(w => new KeyValuePair<string, int>(w, 1)));
    }

    [Fact]
    public void Listing_nests_and_stops_where_the_predicate_says_no()
    {
        IDictionary dict = new Dictionary<string, object?>
        {
            ["a"] = 1,
            ["b"] = new Dictionary<string, object?> { ["c"] = 2 },
            ["d"] = new[] { 5, 6 },
        };
        // A nested dictionary is indented by one space, and a list is written between brackets
        // with one item per line.
        Assert.Equal("a:1\nb:\n c:2\nd:\n[\n5\n6\n]\n", dict.ToLogString((_, _) => true));
        Assert.Equal("a:1\n", dict.ToLogString((key, _) => (string)key == "a"));
    }
}
