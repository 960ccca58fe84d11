/*
 * Edits lists, queues and arrays in place, with many operations offered for both List<T> and
 * Array<T>. The swap removals fill the gap with the last element, which moves one item but changes
 * the order; RemoveElement keeps the order and shifts the rest. The methods ending in Element keep
 * each element's position in its ArrayIndex, so they find it without a search. That holds only
 * while an element is in one such collection and additions, moves and removals there all go
 * through these methods, as a plain Add or Swap leaves the numbers stale.
 */
using System;
using System.Collections.Generic;

namespace Vorn.Collections;

public static partial class ArrayExt
{
    /// <summary>Takes the front element; default when the queue is empty.</summary>
    public static T TryDueue<T>(this Queue<T> queue) => queue.TryDequeue(out var item) ? item : default!;

    public static void Fill<T>(this T[] array, T value) => System.Array.Fill(array, value);

    /// <summary>
    /// Stops at Count, so spare slots keep what they held.
    /// </summary>
    public static void Fill<T>(this Array<T> array, T value) => System.Array.Fill(array.Items, value, 0, array.Count);

    /// <summary>Reads the count before each step, so elements the action appends are visited too.</summary>
    public static void ForEach<T>(this List<T> list, Action<T> action)
    {
        for (var i = 0; i < list.Count; i++)
        {
            action(list[i]);
        }
    }

    public static void Swap<T>(this T[] array, int index0, int index1) =>
        (array[index0], array[index1]) = (array[index1], array[index0]);

    public static void Swap<T>(this List<T> list, int index0, int index1) =>
        (list[index0], list[index1]) = (list[index1], list[index0]);

    /// <summary>Moves the last element to <paramref name="index"/> and drops the last position.</summary>
    public static void SwapRemove<T>(this List<T> list, int index)
    {
        // On an empty list this is -1, and the read below throws before anything has changed.
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }

    /// <summary>
    /// An absent element is ignored. On a List&lt;int&gt;, an int argument picks the index
    /// overload, which C# ranks as more specific.
    /// </summary>
    public static void SwapRemove<T>(this List<T> list, T element)
    {
        var index = list.IndexOf(element);
        if (index >= 0)
        {
            SwapRemove(list, index);
        }
    }

    /// <summary>
    /// C# prefers an instance method to an extension of the same name, so this reaches the array's
    /// own SwapRemove and doesn't call itself.
    /// </summary>
    public static void SwapRemove<T>(this Array<T> array, T element) => array.SwapRemove(element);

    /// <summary>
    /// Searches the whole list before each addition, so filling a large list this way is slow; true
    /// means the item was added.
    /// </summary>
    public static bool AddUnique<T>(this List<T> list, T item)
    {
        if (list.Contains(item))
        {
            return false;
        }
        list.Add(item);
        return true;
    }

    public static bool AddUnique<T>(this Array<T> array, T item)
    {
        if (array.Contains(item))
        {
            return false;
        }
        array.Add(item);
        return true;
    }

    public static void AddElement<T>(this List<T> list, T element)
        where T : IArrayElement
    {
        // Count is the index the element is about to get, so it has to be read before the
        // addition.
        element.ArrayIndex = list.Count;
        list.Add(element);
    }

    public static void AddElement<T>(this Array<T> array, T element)
        where T : IArrayElement
    {
        element.ArrayIndex = array.Count;
        array.Add(element);
    }

    /// <summary>Removes keeping the order and renumbers the elements that moved down.</summary>
    public static void RemoveElement<T>(this Array<T> array, T element)
        where T : IArrayElement
    {
        // The stored number is not checked against the slot: a stale one would remove whatever
        // element sits there.
        var position = element.ArrayIndex;
        array.RemoveAt(position);
        // When b leaves [a, b, c, d], c goes from 2 to 1 and d from 3 to 2; a, before the gap,
        // keeps its number.
        for (var i = position; i < array.Count; i++)
        {
            array.Items[i].ArrayIndex = i;
        }
    }

    public static void SwapElement<T>(this Array<T> array, T elementA, T elementB)
        where T : IArrayElement
    {
        // The slots are swapped while both numbers still give the old positions; only then are the
        // numbers exchanged.
        array.Swap(elementA.ArrayIndex, elementB.ArrayIndex);
        (elementA.ArrayIndex, elementB.ArrayIndex) = (elementB.ArrayIndex, elementA.ArrayIndex);
    }

    public static void SwapRemoveElement<T>(this List<T> list, T element)
        where T : IArrayElement
    {
        var position = element.ArrayIndex;
        var last = list.Count - 1;
        // When b leaves [a, b, c, d], d is copied to index 1 and renumbered from 3 to 1, then the
        // last position is dropped. If the element is itself the last, nothing needs to move. The
        // removed element keeps its old number.
        if (position != last)
        {
            var moved = list[last];
            list[position] = moved;
            moved.ArrayIndex = position;
        }
        list.RemoveAt(last);
    }

    public static void SwapRemoveElement<T>(this Array<T> array, T element)
        where T : IArrayElement
    {
        var position = element.ArrayIndex;
        var last = array.Count - 1;
        if (position != last)
        {
            var moved = array.Items[last];
            array.Items[position] = moved;
            moved.ArrayIndex = position;
        }
        // Removing the last position shifts nothing, and RemoveAt also clears the slot so the
        // storage holds no leftover reference.
        array.RemoveAt(last);
    }

    public static bool RemoveFirst<T>(this Array<T> array, Func<T, bool> predicate)
    {
        for (var i = 0; i < array.Count; i++)
        {
            if (predicate(array.Items[i]))
            {
                array.RemoveAt(i);
                // Leaving at once matters, because the later items have moved down and continuing
                // at i + 1 would skip one.
                return true;
            }
        }
        return false;
    }

    public static bool RemoveFirst<T, C>(this Array<T> array, C context, Func<T, C, bool> predicate)
    {
        var index = array.IndexOf(context, predicate);
        if (index < 0)
        {
            return false;
        }
        array.RemoveAt(index);
        return true;
    }

    /// <summary>Appends default elements until the count reaches <paramref name="capacity"/>.</summary>
    public static void EnsureCapacity<T>(this List<T> list, int capacity)
    {
        while (list.Count < capacity)
        {
            list.Add(default!);
        }
    }

    /// <summary>Copies the whole range into the array from <paramref name="startIndex"/>.</summary>
    public static void SetRange<T>(this T[] array, T[] range, int startIndex = 0)
    {
        // Tested before copying, so a range that doesn't fit writes nothing. With length 5 and a
        // range of 3, start 2 just fits and start 3 throws.
        if (startIndex < 0 || startIndex + range.Length > array.Length)
        {
            throw new IndexOutOfRangeException();
        }
        System.Array.Copy(range, 0, array, startIndex, range.Length);
    }
}
