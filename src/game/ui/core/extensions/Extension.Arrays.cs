/*
 * Answers common queries on arrays by walking them by index or handing the work to the Array
 * class. The two routes treat a missing delegate differently: loops that call through SafeInvoke
 * take null as a delegate returning false or zero, while methods that check first throw
 * ArgumentNullException. An array is also an ICollection<T>, so the variable's declared type
 * decides whether these overloads or the collection ones run.
 */
using System;
using System.Collections.Generic;

namespace Tovik.UI.Extensions;

// Queries over plain arrays, by index.
public static partial class Extension
{
    public static bool IsInRange<T>(this T[] array, int index) => index >= 0 && index < array.Length;

    public static void ForEach<T>(this T[] array, System.Action<T>? action)
    {
        for (var i = 0; i < array.Length; i++)
            action.SafeInvoke(array[i]);
    }

    public static void ForEachOnCopy<T>(this T[] array, System.Action<T>? action)
    {
        // The copy is shallow: elements the action replaces in the array are not seen by this
        // walk, but changes inside a shared object are.
        var copy = (T[])array.Clone();
        for (var i = 0; i < copy.Length; i++)
            action.SafeInvoke(copy[i]);
    }

    /// <summary>
    /// An empty array gives true, even with a null predicate; with one element or more, a null
    /// predicate gives false at the first.
    /// </summary>
    public static bool TrueForAll<T>(this T[] array, Func<T, bool>? predicate)
    {
        for (var i = 0; i < array.Length; i++)
        {
            if (!predicate.SafeInvoke(array[i]))
                return false;
        }
        return true;
    }

    public static bool Exists<T>(this T[] array, Func<T, bool>? predicate)
    {
        for (var i = 0; i < array.Length; i++)
        {
            if (predicate.SafeInvoke(array[i]))
                return true;
        }
        return false;
    }

    public static TR[] Select<T, TR>(this T[] array, Func<T, TR> selector)
    {
        ArgumentNullException.ThrowIfNull(selector);
        var result = new TR[array.Length];
        for (var i = 0; i < array.Length; i++)
            result[i] = selector(array[i]);
        return result;
    }

    public static T[] Where<T>(this T[] array, Func<T, bool> predicate)
    {
        // Checked here because the lambda below is never null itself: without this, a null
        // predicate would pass on an empty array and fail only at the first element.
        ArgumentNullException.ThrowIfNull(predicate);
        return Array.FindAll(array, item => predicate(item));
    }

    public static T? FirstOrDefault<T>(this T[] array) => array.Length > 0 ? array[0] : default;

    /// <summary>
    /// No match gives the type's default, so for an int array a result of 0 can mean either a found
    /// 0 or nothing found.
    /// </summary>
    public static T? FirstOrDefault<T>(this T[] array, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return Array.Find(array, item => predicate(item));
    }

    /// <summary>
    /// Compares with the type's default equality, so classes that don't override Equals match by
    /// reference.
    /// </summary>
    public static bool Contains<T>(this T[] array, T item) => Array.IndexOf(array, item) != -1;

    public static int Count<T>(this T[] array) => array.Length;

    public static int Count<T>(this T[] array, Func<T, bool>? predicate)
    {
        var count = 0;
        for (var i = 0; i < array.Length; i++)
        {
            if (predicate.SafeInvoke(array[i]))
                count++;
        }
        return count;
    }

    public static double Sum<T>(this T[] array, Func<T, double>? selector)
    {
        double sum = 0;
        for (var i = 0; i < array.Length; i++)
            sum += selector.SafeInvoke(array[i]);
        return sum;
    }

    public static int Sum<T>(this T[] array, Func<T, int>? selector)
    {
        var sum = 0;
        // Wraps on overflow even in a checked build: int.MaxValue plus 1 gives int.MinValue.
        for (var i = 0; i < array.Length; i++)
            sum = unchecked(sum + selector.SafeInvoke(array[i]));
        return sum;
    }

    public static float Sum<T>(this T[] array, Func<T, float>? selector)
    {
        float sum = 0;
        for (var i = 0; i < array.Length; i++)
            sum += selector.SafeInvoke(array[i]);
        return sum;
    }

    public static bool Any<T>(this T[] array) => array.Length != 0;

    public static bool Any<T>(this T[] array, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return Array.Exists(array, item => predicate(item));
    }

    /// <summary>The same array: no copy is made.</summary>
    public static T[] ToArray<T>(this T[] array) => array;

    public static List<T> ToList<T>(this T[] array) => new(array);
}
