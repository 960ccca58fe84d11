/*
 * Builds new dictionaries from arrays, sequences and other dictionaries in a single immediate
 * walk. The array and dictionary overloads pass on to the pairwise sequence overload, which takes
 * key and value together from one converter call. The folding overload asks for the key first and
 * then combines each element with the value held under it. A null source gives null, not an empty
 * dictionary.
 */
using System;
using System.Collections.Generic;

namespace Vorn.Collections;

// The pairwise builders raise the dictionary's duplicate-key error; the folding builder never does.
public static partial class DictionaryExt
{
    /// <summary>
    /// The cast selects the sequence overload; without it the call would bind to this method again
    /// and recurse without end.
    /// </summary>
    public static Dictionary<K, V>? ToDictionary<T, K, V>(this T[]? array, Func<T, KeyValuePair<K, V>> converter)
        where K : notnull =>
        array == null ? null : ToDictionary((IEnumerable<T>)array, converter);

    public static Dictionary<K, V>? ToDictionary<T, K, V>(this IEnumerable<T>? sequence,
        Func<T, KeyValuePair<K, V>> converter)
        where K : notnull
    {
        if (sequence == null)
        {
            return null;
        }
        var result = new Dictionary<K, V>();
        foreach (var item in sequence)
        {
            var pair = converter(item);
            result.Add(pair.Key, pair.Value);
        }
        return result;
    }

    public static Dictionary<K2, V2>? ToDictionary<K, V, K2, V2>(this Dictionary<K, V>? dictionary,
        Func<KeyValuePair<K, V>, KeyValuePair<K2, V2>> converter)
        where K : notnull
        where K2 : notnull =>
        dictionary == null ? null : ToDictionary((IEnumerable<KeyValuePair<K, V>>)dictionary, converter);

    /// <summary>Folds the elements with equal keys into one entry, each step seeing the value stored so far.</summary>
    public static Dictionary<K, V>? ToDictionary<T, K, V>(this IEnumerable<T>? sequence, Func<T, K> keyCallback,
        Func<KeyValuePair<K, V>, T, V> valueCallback)
        where K : notnull
    {
        if (sequence == null)
        {
            return null;
        }
        var result = new Dictionary<K, V>();
        foreach (var item in sequence)
        {
            var key = keyCallback(item);
            // A new key leaves current at default, so folding starts from there: counting a, b, a
            // with Value + 1 gives a = 2 and b = 1.
            result.TryGetValue(key, out var current);
            result[key] = valueCallback(new KeyValuePair<K, V>(key, current!), item);
        }
        return result;
    }
}
