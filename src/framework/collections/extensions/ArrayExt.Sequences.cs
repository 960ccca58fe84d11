/*
 * Copies sequences into lists and arrays, and builds projecting, filtering and flattening
 * iterators over them. The copies are made at once and fix the contents, while an iterator calls
 * its selector or predicate again for each walk. A null source given to an iterator therefore
 * raises its error at the first step, not at the call.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Vorn.Collections;

// The lazy sequences read nothing until walked, and each walk reads the source afresh with its own walker.
public static partial class ArrayExt
{
    public static List<T>? ToList<T>(this IEnumerable<T>? sequence) => sequence == null ? null : [.. sequence];

    public static T[] ToArray<T>(this IEnumerable<T> sequence)
    {
        // A collection knows its size and copies itself, so one allocation and one pass are
        // enough.
        if (sequence is ICollection<T> collection)
        {
            var copy = new T[collection.Count];
            collection.CopyTo(copy, 0);
            return copy;
        }
        // A plain sequence is walked twice, once to size the array and once to fill it, so both
        // walks must give the same number of elements.
        var result = new T[Count(sequence)];
        var i = 0;
        foreach (var item in sequence)
        {
            result[i++] = item;
        }
        return result;
    }

    /// <summary>The list under <paramref name="key"/>, stored anew when missing.</summary>
    public static List<T> GetList<K, T>(this Dictionary<K, List<T>> dictionary, K key)
        where K : notnull
    {
        if (!dictionary.TryGetValue(key, out var list))
        {
            list = [];
            // The new list is stored before it is returned, so whatever the caller adds to it is
            // found under the key later.
            dictionary[key] = list;
        }
        return list;
    }

    public static IEnumerable<R> Select<T, R>(this IEnumerable<T> sequence, Func<T, R> selector)
    {
        foreach (var item in sequence)
        {
            yield return selector(item);
        }
    }

    public static IEnumerable<R> Select<T, C, R>(this IEnumerable<T> sequence, C context, Func<T, C, R> selector)
    {
        foreach (var item in sequence)
        {
            yield return selector(item, context);
        }
    }

    /// <summary>
    /// The selector runs for an element only when the walk reaches it, and must not return null;
    /// Chain is the variant that accepts null.
    /// </summary>
    public static IEnumerable<R> SelectMany<T, R>(this IEnumerable<T> sequence, Func<T, IEnumerable<R>> selector)
    {
        foreach (var item in sequence)
        {
            foreach (var inner in selector(item))
            {
                yield return inner;
            }
        }
    }

    public static IEnumerable<T> Where<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        foreach (var item in sequence)
        {
            if (predicate(item))
            {
                yield return item;
            }
        }
    }

    /// <summary>The elements that are an <typeparamref name="R"/>.</summary>
    public static IEnumerable<R> Where<T, R>(this IEnumerable<T> sequence)
    {
        foreach (var item in sequence)
        {
            if (item is R typed)
            {
                yield return typed;
            }
        }
    }

    public static IEnumerable<R> Where<T, R>(this IEnumerable<T> sequence, Func<R, bool> predicate)
    {
        foreach (var item in sequence)
        {
            if (item is R typed && predicate(typed))
            {
                yield return typed;
            }
        }
    }

    public static IEnumerable<T> Cast<T>(this IEnumerable sequence)
    {
        foreach (var item in sequence)
        {
            // This is a cast, not a conversion: a boxed int read as long throws. SafeCast skips
            // such elements, and nulls as well.
            yield return (T)item!;
        }
    }

    public static IEnumerable<T> SafeCast<T>(this IEnumerable sequence)
    {
        foreach (var item in sequence)
        {
            if (item is T typed)
            {
                yield return typed;
            }
        }
    }

    /// <summary>A one-pass walker over every step of every element; absent step sequences are skipped.</summary>
    public static IEnumerator<R> Chain<T, R>(this IEnumerable<T> sequence, Func<T, IEnumerable<R>?> stepSelector)
    {
        foreach (var item in sequence)
        {
            // The selector for an element runs only after the steps of the one before are used up,
            // so it sees their effects. Steps a, b, then null, then c come out as a, b, c.
            var steps = stepSelector(item);
            if (steps == null)
            {
                continue;
            }
            var walker = steps.GetEnumerator();
            while (walker.MoveNext())
            {
                yield return walker.Current;
            }
        }
    }
}
