/*
 * Sorts in place by a comparer that returns a negative number when its first argument belongs
 * earlier. The public overloads filter out ranges of fewer than two elements and pass inclusive
 * bounds to Sort, which does the work for arrays and lists alike through IList. Equal elements may
 * change their relative order.
 */
using System;
using System.Collections.Generic;

namespace Vorn.Collections;

// Hoare partitioning; the right part is handled by iteration. An empty input sorts nothing.
public static partial class ArrayExt
{
    public static void Quicksort<T>(this Array<T> array, Func<T, T, int> comparer)
    {
        if (array.Count > 1)
        {
            // Only the first Count items take part; slots of Items beyond them stay untouched.
            Sort(array.Items, 0, array.Count - 1, comparer);
        }
    }

    public static void Quicksort<T>(this T[] array, Func<T, T, int> comparer)
    {
        if (array.Length > 1)
        {
            Sort(array, 0, array.Length - 1, comparer);
        }
    }

    public static void Quicksort<T>(this T[] array, int left, int right, Func<T, T, int> comparer)
    {
        if (left < right)
        {
            Sort(array, left, right, comparer);
        }
    }

    public static void Quicksort<T>(this IList<T> list, Func<T, T, int> comparer)
    {
        if (list.Count > 1)
        {
            Sort(list, 0, list.Count - 1, comparer);
        }
    }

    public static void Quicksort<T>(this IList<T> list, int left, int right, Func<T, T, int> comparer)
    {
        if (left < right)
        {
            Sort(list, left, right, comparer);
        }
    }

    private static void Sort<T>(IList<T> items, int left, int right, Func<T, T, int> comparer)
    {
        while (true)
        {
            var i = left;
            var j = right;
            var pivot = items[(left + right) / 2];
            while (i <= j)
            {
                // Both scans stop at elements equal to the pivot, which keeps them inside the
                // range. The comparer must therefore return 0 for an element against itself.
                while (comparer(items[i], pivot) < 0)
                {
                    i++;
                }
                while (comparer(items[j], pivot) > 0)
                {
                    j--;
                }
                // Equality counts too: when i meets j, both must still step, or the outer loop
                // would never end.
                if (i <= j)
                {
                    (items[i], items[j]) = (items[j], items[i]);
                    i++;
                    j--;
                }
            }
            // For 3, 1, 2 the pivot is 1: the first pass leaves 1, 3, 2 with i = 1 and j = 0, so
            // the left part needs no call and the loop goes on with 1 to 2.
            if (left < j)
            {
                Sort(items, left, j, comparer);
            }
            if (i >= right)
            {
                return;
            }
            left = i;
        }
    }
}
