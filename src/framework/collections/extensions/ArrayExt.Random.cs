using System;
using System.Collections.Generic;

namespace Vorn.Collections;

// Every random position is drawn from the engine's random source, uniformly from [0, count).
public static partial class ArrayExt
{
    /// <summary>A random element; an empty sequence is an invalid-operation error.</summary>
    public static T Random<T>(this IEnumerable<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var count = Count(list);
        if (count == 0)
        {
            throw new InvalidOperationException();
        }
        var position = Stage.Random.Range(0, count);
        if (list is IList<T> indexed)
        {
            return indexed[position];
        }
        foreach (var item in list)
        {
            if (position-- == 0)
            {
                return item;
            }
        }
        throw new InvalidOperationException();
    }

    /// <summary>A random element; default when the list is empty.</summary>
    public static T Random<T>(this List<T> list) => list.Count == 0 ? default! : list[Stage.Random.Range(0, list.Count)];

    /// <summary>A random element; default when the array is empty.</summary>
    public static T Random<T>(this T[] list) => list.Length == 0 ? default! : list[Stage.Random.Range(0, list.Length)];

    /// <summary>A random one of the distinct elements that equal none in <paramref name="except"/>.</summary>
    public static T RandomExcept<T>(this IEnumerable<T> list, IEnumerable<T> except)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(except);
        var excluded = new HashSet<T>(except);
        var remaining = new List<T>();
        foreach (var item in list)
        {
            if (excluded.Add(item))
            {
                remaining.Add(item);
            }
        }
        return Random((IEnumerable<T>)remaining);
    }

    /// <summary>A random one of the elements the predicate does not exclude, duplicates counted.</summary>
    public static T RandomExcept<T>(this IEnumerable<T> list, Func<T, bool> excludePredicate)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(excludePredicate);
        return Random(Where(list, item => !excludePredicate(item)));
    }

    /// <summary>A random element that is not the very same object as <paramref name="item"/>.</summary>
    public static T RandomExcept<T>(this IEnumerable<T> list, T item)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(list);
        return Random(Where(list, other => !ReferenceEquals(other, item)));
    }

    public static T RandomExcept<T>(this IEnumerable<T> list, T item1, T item2)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(list);
        return Random(Where(list, other => !ReferenceEquals(other, item1) && !ReferenceEquals(other, item2)));
    }

    /// <summary>Picks like <see cref="Random{T}(List{T})"/> and removes the first element equal to the pick.</summary>
    public static T RemoveRandom<T>(this List<T> list)
    {
        if (list.Count == 0)
        {
            return default!;
        }
        var pick = Random(list);
        list.Remove(pick);
        return pick;
    }
}
