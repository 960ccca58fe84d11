/*
 * Answers questions about arrays, lists and sequences: whether an element matches, where it is,
 * how many there are, and which comes first, last or next. Searches run front to back and stop at
 * the first match, except the predicate form of LastOrDefault, which starts at the end. A missing
 * position is reported as -1 and a missing element as default. Many of the array forms rest on
 * IndexOf, so its order and its -1 result carry through to Any, Contains, TryIndexOf and
 * TryGetFirst.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Vorn.Collections;

/// <summary>Operations used as if they were members of the containers they act on.</summary>
public static partial class ArrayExt
{
    /// <summary>
    /// Reads only the first Count slots of Items and stops at the first match; an empty array gives
    /// false.
    /// </summary>
    public static bool Any<T>(this Array<T> array, Func<T, bool> predicate)
    {
        for (var i = 0; i < array.Count; i++)
        {
            if (predicate(array.Items[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The context reaches the predicate as an argument, so a lambda need not capture it.
    /// </summary>
    public static bool Any<T, C>(this Array<T> array, C context, Func<T, C, bool> predicate)
    {
        for (var i = 0; i < array.Count; i++)
        {
            if (predicate(array.Items[i], context))
            {
                return true;
            }
        }
        return false;
    }

    public static bool Any<T, C>(this List<T> list, C context, Func<T, C, bool> predicate)
    {
        // Count is read again on each pass and no enumerator is used, so a predicate that changes
        // the list does not raise the error a foreach would.
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i], context))
            {
                return true;
            }
        }
        return false;
    }

    public static bool Any<T, C>(this T[] array, C context, Func<T, C, bool> predicate) =>
        IndexOf(array, context, predicate) >= 0;

    public static bool Any<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        foreach (var item in sequence)
        {
            if (predicate(item))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// An empty sequence gives true, since no element fails the predicate.
    /// </summary>
    public static bool All<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        foreach (var item in sequence)
        {
            if (!predicate(item))
            {
                return false;
            }
        }
        return true;
    }

    public static bool Contains<T>(this T[] array, T item) => IndexOf(array, item) >= 0;

    /// <summary>
    /// Walks the whole sequence even when the source knows its own size. A lazy source therefore
    /// runs in full here and runs again when the caller walks it afterwards, as Random and ToArray
    /// do.
    /// </summary>
    public static int Count<T>(this IEnumerable<T> sequence)
    {
        var count = 0;
        using var walker = sequence.GetEnumerator();
        while (walker.MoveNext())
        {
            count++;
        }
        return count;
    }

    public static int Count<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        var count = 0;
        foreach (var item in sequence)
        {
            if (predicate(item))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Compares through the type's default equality, so a null item is allowed and finds the first
    /// null element.
    /// </summary>
    public static int IndexOf<T>(this T[] array, T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < array.Length; i++)
        {
            if (comparer.Equals(array[i], item))
            {
                return i;
            }
        }
        return -1;
    }

    public static int IndexOf<T>(this T[] array, Func<T, bool> predicate)
    {
        for (var i = 0; i < array.Length; i++)
        {
            if (predicate(array[i]))
            {
                return i;
            }
        }
        return -1;
    }

    public static int IndexOf<T, C>(this T[] array, C context, Func<T, C, bool> predicate)
    {
        for (var i = 0; i < array.Length; i++)
        {
            if (predicate(array[i], context))
            {
                return i;
            }
        }
        return -1;
    }

    public static bool TryIndexOf<T>(this T[] array, Func<T, bool> predicate, out int index)
    {
        // The index is -1 whenever the method returns false, so it must not be used to index
        // before the result is checked.
        index = IndexOf(array, predicate);
        return index >= 0;
    }

    public static bool TryIndexOf<T, C>(this T[] array, C context, Func<T, C, bool> predicate, out int index)
    {
        index = IndexOf(array, context, predicate);
        return index >= 0;
    }

    /// <summary>For each element of <paramref name="array2"/>, its first position in <paramref name="array1"/>.</summary>
    public static int[] IndexesOf<T>(this T[] array1, T[] array2)
    {
        // An element with no match gets -1, and the result keeps the length and order of array2:
        // 5, 7, 5 searched for 7, 5, 9 gives 1, 0, -1.
        var result = new int[array2.Length];
        for (var i = 0; i < array2.Length; i++)
        {
            result[i] = IndexOf(array1, array2[i]);
        }
        return result;
    }

    public static bool TryGetIndex<T>(this List<T> list, Func<T, bool> predicate, out int index)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i]))
            {
                index = i;
                return true;
            }
        }
        index = -1;
        return false;
    }

    /// <summary>
    /// Without a match the result is default. A matching element can itself be default, so only the
    /// returned flag tells the two apart.
    /// </summary>
    public static bool TryGetFirst<T>(this IEnumerable<T> sequence, Func<T, bool> predicate, out T result)
    {
        foreach (var item in sequence)
        {
            if (predicate(item))
            {
                result = item;
                return true;
            }
        }
        result = default!;
        return false;
    }

    public static bool TryGetFirst<T, C>(this T[] array, C context, Func<T, C, bool> predicate, out T result)
    {
        var index = IndexOf(array, context, predicate);
        result = index >= 0 ? array[index] : default!;
        return index >= 0;
    }

    /// <summary>
    /// Null counts as empty, and at most one element is requested, so a long lazy source is not run
    /// to its end.
    /// </summary>
    public static T FirstOrDefault<T>(this IEnumerable<T>? sequence)
    {
        if (sequence == null)
        {
            return default!;
        }
        using var walker = sequence.GetEnumerator();
        return walker.MoveNext() ? walker.Current : default!;
    }

    public static T FirstOrDefault<T>(this IEnumerable<T>? sequence, Func<T, bool> predicate) =>
        sequence != null && TryGetFirst(sequence, predicate, out var result) ? result : default!;

    public static T FirstOrDefault<T>(this List<T>? list, Func<T, bool> predicate) =>
        list != null && TryGetIndex(list, predicate, out var index) ? list[index] : default!;

    public static T FirstOrDefault<T, C>(this Array<T>? array, C context, Func<T, C, bool> predicate)
    {
        if (array == null)
        {
            return default!;
        }
        // The array's own IndexOf does the search here, and a negative result is read as no match.
        var index = array.IndexOf(context, predicate);
        return index >= 0 ? array.Items[index] : default!;
    }

    public static T FirstOrDefault<T, C>(this List<T>? list, C context, Func<T, C, bool> predicate)
    {
        if (list == null)
        {
            return default!;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i], context))
            {
                return list[i];
            }
        }
        return default!;
    }

    public static T FirstOrDefault<T, C>(this T[]? array, C context, Func<T, C, bool> predicate) =>
        array != null && TryGetFirst(array, context, predicate, out var result) ? result : default!;

    /// <summary>The first element when it is a <typeparamref name="T"/>; only that element is looked at.</summary>
    public static T FirstOrDefault<T>(this IEnumerable? sequence)
    {
        if (sequence == null)
        {
            return default!;
        }
        var walker = sequence.GetEnumerator();
        // The non-generic enumerator does not declare IDisposable, so it is tested for it at run
        // time; the finally block releases it even when the walk throws.
        try
        {
            return walker.MoveNext() && walker.Current is T item ? item : default!;
        }
        finally
        {
            (walker as IDisposable)?.Dispose();
        }
    }

    public static T LastOrDefault<T>(this List<T> list) => list.Count > 0 ? list[^1] : default!;

    public static T LastOrDefault<T>(this T[] array) => array.Length > 0 ? array[^1] : default!;

    /// <summary>
    /// Walks backwards, so of several matches the one with the highest index wins and the elements
    /// before it are not tested.
    /// </summary>
    public static T LastOrDefault<T>(this List<T> list, Func<T, bool> predicate)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (predicate(list[i]))
            {
                return list[i];
            }
        }
        return default!;
    }

    /// <summary>
    /// Accepts a null list and gives default for it, where LastOrDefault needs a real list; an
    /// empty list gives default in both.
    /// </summary>
    public static T Last<T>(this List<T>? list) => list == null ? default! : LastOrDefault(list);

    public static T Last<T>(this T[]? array) => array == null ? default! : LastOrDefault(array);

    /// <summary>
    /// A null list, or an index at or past Count, gives default.
    /// </summary>
    public static T GetIndexOrDefault<T>(this List<T>? list, int index) =>
        list != null && index < list.Count ? list[index] : default!;

    /// <summary>The element at the index clamped into the array.</summary>
    public static T GetSafe<T>(this T[] array, int index) => array[MathUtil.Clamp(index, 0, array.Length - 1)];

    /// <summary>The element after the first one equal to <paramref name="current"/>, wrapping to the first.</summary>
    public static T Next<T>(this IEnumerable<T>? sequence, T current)
    {
        if (sequence == null)
        {
            throw new ArgumentException("collection");
        }
        // Current is checked up front because its own Equals does the comparison below.
        if (current == null)
        {
            throw new ArgumentException("current");
        }
        using var walker = sequence.GetEnumerator();
        // An empty sequence has no element to wrap to, so it is rejected in the same way as a null
        // one.
        if (!walker.MoveNext())
        {
            throw new ArgumentException("collection");
        }
        var first = walker.Current;
        var passed = false;
        // The flag is tested before the comparison, so the element after the match is returned.
        // For 1, 2, 3 a current of 2 gives 3. A current of 3 sets the flag on the last pass, the
        // walk ends and the first element, 1, is returned.
        do
        {
            if (passed)
            {
                return walker.Current;
            }
            passed = current.Equals(walker.Current);
        }
        while (walker.MoveNext());
        // Reached when the match was the last element and also when nothing matched, so an unknown
        // current gives the first element too.
        return first;
    }
}
