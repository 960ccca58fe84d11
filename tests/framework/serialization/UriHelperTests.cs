/*
 * Checks that decoding yields key and value pairs in order of first appearance, from a Uri's query
 * or from the text after a string's scheme.
 */
using Vorn.Serialization;

namespace Vorn.Tests.Serialization;

public class UriHelperTests
{
    [Fact]
    public void A_query_splits_at_ampersands_and_semicolons_and_joins_repeated_keys()
    {
        // The values of a gather as 1,3 in its first place; x splits at its first equals sign, and
        // in =v the v becomes a key.
        var parameters = UriHelper.DecodeQueryParameters(new Uri("https://host/path?a=1&b=2;a=3&c&x=y=z&=v"));

        Assert.Equal(
            [new("a", "1,3"), new("b", "2"), new("c", ""), new("x", "y=z"), new KeyValuePair<string, string>("v", "")],
            parameters);
    }

    [Fact]
    public void A_plain_text_is_read_after_its_scheme()
    {
        Assert.Equal([new("k", "v"), new KeyValuePair<string, string>("w", "")],
            UriHelper.DecodeQueryParameters("app://k=v&w"));
        Assert.Empty(UriHelper.DecodeQueryParameters("k=v"));
        Assert.Empty(UriHelper.DecodeQueryParameters(new Uri("https://host/path")));
        Assert.Throws<ArgumentNullException>(() => UriHelper.DecodeQueryParameters((Uri)null!));
    }
}
