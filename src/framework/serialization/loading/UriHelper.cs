using System;
using System.Collections.Generic;
using System.Linq;

namespace Vorn.Serialization;

/// <summary>Splits the key-value pairs of a query string. Nothing is percent-decoded.</summary>
public static class UriHelper
{
    private static readonly char[] PairSeparators = ['&', ';'];

    /// <summary>Keys of the URI's query with their values; a key given twice has its values joined with ",".</summary>
    public static Dictionary<string, string> DecodeQueryParameters(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return Decode(uri.Query.TrimStart('?'));
    }

    /// <summary>The same for everything after the first "://" of a plain text; none gives an empty map.</summary>
    public static Dictionary<string, string> DecodeQueryParameters(string text)
    {
        var at = text.IndexOf("://", StringComparison.Ordinal);
        return at < 0 ? new Dictionary<string, string>() : Decode(text[(at + 3)..]);
    }

    private static Dictionary<string, string> Decode(string query)
    {
        var pairs = new List<(string Key, string Value)>();
        foreach (var piece in query.Split(PairSeparators, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            pairs.Add((parts[0], parts.Length == 1 ? "" : string.Join("=", parts.Skip(1))));
        }

        // Grouping keeps the order of first appearance, and each key's values in order.
        return pairs.GroupBy(pair => pair.Key)
            .ToDictionary(group => group.Key, group => string.Join(",", group.Select(pair => pair.Value)));
    }
}
