/*
 * Extension methods that edit fixed-length arrays by copying, plus clones of Array<T>. Adding,
 * removing and cutting build a result of the exact new length, while the resizing methods may
 * return the receiver itself, so a write to their result can also be a write to the caller's
 * array. Resize does the copying for Reserve, ReservePowerOfTwo and EnsureSize, and CheckRange
 * guards RemoveRange and GetRange before anything is allocated.
 */
using System;
using System.Collections.Generic;

namespace Vorn.Collections;

// These leave the receiver as it is and make exactly one new array, or hand back the receiver when it is already
// large enough: callers always keep the returned array.
public static partial class ArrayExt
{
    /// <summary>
    /// Each call copies the whole array, so adding n elements one by one costs time in the order of
    /// n squared.
    /// </summary>
    public static T[] Add<T>(this T[] array, T value)
    {
        var result = new T[array.Length + 1];
        System.Array.Copy(array, result, array.Length);
        result[^1] = value;
        return result;
    }

    public static T[] AddRange<T>(this T[] array, T[] values)
    {
        var result = new T[array.Length + values.Length];
        System.Array.Copy(array, result, array.Length);
        System.Array.Copy(values, 0, result, array.Length, values.Length);
        return result;
    }

    public static T[] AddRange<T>(this T[] array, List<T> values)
    {
        var result = new T[array.Length + values.Count];
        System.Array.Copy(array, result, array.Length);
        values.CopyTo(result, array.Length);
        return result;
    }

    /// <summary>
    /// An extension method can be called on null, and here null counts as an empty array.
    /// </summary>
    public static T[] InsertFirst<T>(this T[]? array, T value)
    {
        if (array == null)
        {
            return [value];
        }
        var result = new T[array.Length + 1];
        result[0] = value;
        System.Array.Copy(array, 0, result, 1, array.Length);
        return result;
    }

    /// <summary>A copy without the element at <paramref name="index"/>; an index outside the array is an index error.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index)
    {
        // As a uint, -1 becomes 4294967295, so one comparison rejects both negative and too large
        // indexes.
        if ((uint)index >= (uint)array.Length)
        {
            throw new IndexOutOfRangeException();
        }
        var result = new T[array.Length - 1];
        System.Array.Copy(array, 0, result, 0, index);
        // From [a, b, c, d] without index 1, the first copy moves a and this one moves c and d to
        // index 1. For the last index the length here is 0 and nothing is copied.
        System.Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    public static T[] RemoveRange<T>(this T[] array, int startIndex, int count)
    {
        CheckRange(array, startIndex, count);
        var result = new T[array.Length - count];
        System.Array.Copy(array, 0, result, 0, startIndex);
        // Closes the gap: with 6 elements, start 1 and count 2, the 3 elements from index 3 land
        // at index 1.
        System.Array.Copy(array, startIndex + count, result, startIndex, array.Length - startIndex - count);
        return result;
    }

    public static T[] GetRange<T>(this T[] array, int startIndex, int count)
    {
        CheckRange(array, startIndex, count);
        var result = new T[count];
        System.Array.Copy(array, startIndex, result, 0, count);
        return result;
    }

    /// <summary>
    /// An empty range passes even at the very end: for length 4, start 4 with count 0 is accepted,
    /// while start 3 with count 2 reaches 5 and throws.
    /// </summary>
    private static void CheckRange<T>(T[] array, int startIndex, int count)
    {
        if (startIndex < 0 || count < 0 || startIndex + count > array.Length)
        {
            throw new IndexOutOfRangeException();
        }
    }

    /// <summary>A new array of <paramref name="count"/>: the first elements copied, the rest default.</summary>
    public static T[] Clone<T>(this T[] array, int count)
    {
        // Allocates even when count equals the length, unlike Resize, so the result is separate
        // from the receiver.
        var result = new T[count];
        System.Array.Copy(array, result, Math.Min(array.Length, count));
        return result;
    }

    /// <summary>
    /// A shorter size drops the tail and a longer one leaves default elements at the end.
    /// </summary>
    public static T[] Resize<T>(this T[] array, int newsize)
    {
        if (newsize == array.Length)
        {
            return array;
        }
        var result = new T[newsize];
        System.Array.Copy(array, result, Math.Min(array.Length, newsize));
        return result;
    }

    public static T[] Reserve<T>(this T[] array, int count) => array.Length >= count ? array : Resize(array, count);

    /// <summary>
    /// Rounding the length up leaves spare room, so a caller growing by one element at a time
    /// doesn't copy on each call.
    /// </summary>
    public static T[] ReservePowerOfTwo<T>(this T[] array, int count) =>
        array.Length >= count ? array : Resize(array, MathUtil.NextPowerOfTwo(count));

    /// <summary>Scratch storage: a larger array comes back with default elements only.</summary>
    public static T[] EnsureCapacity<T>(this T[] array, int capacity) =>
        array.Length >= capacity ? array : new T[MathUtil.NextPowerOfTwo(capacity)];

    /// <summary>
    /// The result may be longer than count, since a larger array is returned uncut.
    /// </summary>
    public static T[] EnsureSize<T>(this T[]? array, int count)
    {
        if (array == null)
        {
            return new T[count];
        }
        return array.Length >= count ? array : Resize(array, count);
    }

    public static T[] Empty<T>() => System.Array.Empty<T>();

    public static O[] ConvertAll<I, O>(this I[] array, Converter<I, O> converter) =>
        System.Array.ConvertAll(array, converter);

    /// <summary>Each element converted to <typeparamref name="R"/>; absent elements stay absent.</summary>
    public static R[] Cast<T, R>(this T[] array)
    {
        var result = new R[array.Length];
        for (var i = 0; i < array.Length; i++)
        {
            // The step through object is needed because C# has no direct cast between two
            // unconstrained type parameters. A boxed value unboxes only to its own type, so
            // casting int elements to long throws.
            result[i] = (R)(object?)array[i]!;
        }
        return result;
    }

    public static Array<T> Clone<T>(this Array<T> array, Func<T, T> clone) => Clone(array, array.Count, clone);

    public static Array<T> Clone<T>(this Array<T> array, int count, Func<T, T> clone)
    {
        // The limit is the capacity, not Count: a count beyond the live items passes spare slots
        // to the clone function as well.
        if (count > array.Capacity)
        {
            throw new IndexOutOfRangeException();
        }
        var result = new Array<T>(array.Capacity);
        for (var i = 0; i < count; i++)
        {
            // The result has the source's capacity, so slots can be written directly, with Count
            // set once at the end.
            result.Items[i] = clone(array.Items[i]);
        }
        result.Count = count;
        return result;
    }
}
