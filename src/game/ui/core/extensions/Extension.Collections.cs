/*
 * Answers the same kinds of query for whatever has a count and can be enumerated, in the
 * collection's own enumeration order. Delegates go through SafeInvoke, so a null one doesn't throw
 * by itself: predicates then count as false, selectors yield defaults and sums come to zero.
 * Results that are lists, arrays or dictionaries are newly built, but hold the same element
 * objects. Except in ForEachOnCopy, delegates run while the collection is being enumerated, so
 * they must not add to it or remove from it.
 */
using System;
using System.Collections.Generic;

namespace Tovik.UI.Extensions;

// Queries over any collection with a count; delegates are called safely.
public static partial class Extension
{
    /// <summary>
    /// Only compares the index with the count; the collection itself need not support access by
    /// index.
    /// </summary>
    public static bool IsInRange<T>(this ICollection<T> collection, int index) => index >= 0 && index < collection.Count;

    public static void ForEach<T>(this ICollection<T> collection, System.Action<T>? action)
    {
        foreach (var item in collection)
            action.SafeInvoke(item);
    }

    /// <summary>Loops over a copy made first, so the action may change the collection.</summary>
    public static void ForEachOnCopy<T>(this ICollection<T> collection, System.Action<T>? action)
    {
        var copy = new T[collection.Count];
        collection.CopyTo(copy, 0);
        foreach (var item in copy)
            action.SafeInvoke(item);
    }

    /// <summary>
    /// Stops at the first element that fails. An empty collection gives true, while a null
    /// predicate gives false as soon as there is an element.
    /// </summary>
    public static bool TrueForAll<T>(this ICollection<T> collection, Func<T, bool>? predicate)
    {
        foreach (var item in collection)
        {
            if (!predicate.SafeInvoke(item))
                return false;
        }
        return true;
    }

    public static bool Exists<T>(this ICollection<T> collection, Func<T, bool>? predicate)
    {
        foreach (var item in collection)
        {
            if (predicate.SafeInvoke(item))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The result has as many entries as the collection, even with a null selector: three elements
    /// mapped to int then give 0, 0, 0.
    /// </summary>
    public static List<TR?> Select<T, TR>(this ICollection<T> collection, Func<T, TR>? selector)
    {
        var result = new List<TR?>(collection.Count);
        foreach (var item in collection)
            result.Add(selector.SafeInvoke(item));
        return result;
    }

    public static List<T> Where<T>(this ICollection<T> collection, Func<T, bool>? predicate)
    {
        var result = new List<T>();
        foreach (var item in collection)
        {
            if (predicate.SafeInvoke(item))
                result.Add(item);
        }
        return result;
    }

    public static T? FirstOrDefault<T>(this ICollection<T> collection)
    {
        // Returns during the first pass of the loop, since ICollection<T> has no indexer to read
        // element 0 from.
        foreach (var item in collection)
            return item;
        return default;
    }

    /// <summary>
    /// Returns the default when nothing matches or the predicate is null, which for value types
    /// looks the same as finding an element equal to the default.
    /// </summary>
    public static T? FirstOrDefault<T>(this ICollection<T> collection, Func<T, bool>? predicate)
    {
        foreach (var item in collection)
        {
            if (predicate.SafeInvoke(item))
                return item;
        }
        return default;
    }

    public static int Count<T>(this ICollection<T> collection) => collection.Count;

    public static int Count<T>(this ICollection<T> collection, Func<T, bool>? predicate)
    {
        var count = 0;
        foreach (var item in collection)
        {
            if (predicate.SafeInvoke(item))
                count++;
        }
        return count;
    }

    public static double Sum<T>(this ICollection<T> collection, Func<T, double>? selector)
    {
        double sum = 0;
        foreach (var item in collection)
            sum += selector.SafeInvoke(item);
        return sum;
    }

    /// <summary>A plain 32-bit sum: it wraps around on overflow.</summary>
    public static int Sum<T>(this ICollection<T> collection, Func<T, int>? selector)
    {
        var sum = 0;
        foreach (var item in collection)
            sum = unchecked(sum + selector.SafeInvoke(item));
        return sum;
    }

    public static float Sum<T>(this ICollection<T> collection, Func<T, float>? selector)
    {
        float sum = 0;
        foreach (var item in collection)
            sum += selector.SafeInvoke(item);
        return sum;
    }

    public static bool Any<T>(this ICollection<T> collection) => collection.Count != 0;

    public static bool Any<T>(this ICollection<T> collection, Func<T, bool>? predicate) =>
        collection.Exists(predicate);

    /// <summary>
    /// Fills the array in enumeration order; the array is sized from Count, so the collection must
    /// yield exactly that many elements to fill it.
    /// </summary>
    public static T[] ToArray<T>(this ICollection<T> collection)
    {
        var result = new T[collection.Count];
        var i = 0;
        foreach (var item in collection)
            result[i++] = item;
        return result;
    }

    public static List<T> ToList<T>(this ICollection<T> collection) => new(collection);

    public static Dictionary<TK, T> ToDictionary<T, TK>(this ICollection<T> collection, Func<T, TK>? getKey)
        where TK : notnull
    {
        var result = new Dictionary<TK, T>(collection.Count);
        // Add throws on a duplicate key instead of overwriting, so getKey must give distinct keys.
        // With a null getKey, a reference-type key is null and throws at the first element; an int
        // key is 0 each time, so the second element throws as a duplicate.
        foreach (var item in collection)
            result.Add(getKey.SafeInvoke(item)!, item);
        return result;
    }

    /// <summary>For each element the key is computed before the value.</summary>
    public static Dictionary<TK, TV> ToDictionary<T, TK, TV>(this ICollection<T> collection, Func<T, TK>? getKey,
        Func<T, TV>? getValue) where TK : notnull
    {
        var result = new Dictionary<TK, TV>(collection.Count);
        foreach (var item in collection)
        {
            var key = getKey.SafeInvoke(item);
            // Keys follow the same rule as in the overload above: a null or repeated key throws,
            // and the partly filled dictionary is lost. A null getValue stores default values.
            result.Add(key!, getValue.SafeInvoke(item)!);
        }
        return result;
    }
}
