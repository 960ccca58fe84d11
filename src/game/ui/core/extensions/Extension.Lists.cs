/*
 * Gives List<T> its own versions of some collection queries, chosen when the variable is declared
 * as a list. Select and the predicate overloads reject a null delegate with ArgumentNullException,
 * where the collection versions tolerate it.
 */
using System;
using System.Collections.Generic;

namespace Tovik.UI.Extensions;

// Queries over the growable list; those that hand the delegate to the list's own search need one.
public static partial class Extension
{
    public static bool IsInRange<T>(this List<T> list, int index) => index >= 0 && index < list.Count;

    public static void ForEachOnCopy<T>(this List<T> list, System.Action<T>? action)
    {
        // Walks a snapshot array, because a list throws if it is changed while being enumerated;
        // items the action adds are not visited, and items it removes still are.
        foreach (var item in list.ToArray())
            action.SafeInvoke(item);
    }

    public static List<TR> Select<T, TR>(this List<T> list, Func<T, TR> selector)
    {
        ArgumentNullException.ThrowIfNull(selector);
        var result = new List<TR>(list.Count);
        foreach (var item in list)
            result.Add(selector(item));
        return result;
    }

    public static List<T> Where<T>(this List<T> list, Func<T, bool> predicate)
    {
        // The check must come before the lambda, which would hide a null predicate until the first
        // element is tested.
        ArgumentNullException.ThrowIfNull(predicate);
        return list.FindAll(item => predicate(item));
    }

    public static T? FirstOrDefault<T>(this List<T> list) => list.Count > 0 ? list[0] : default;

    public static T? FirstOrDefault<T>(this List<T> list, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return list.Find(item => predicate(item));
    }

    public static bool Any<T>(this List<T> list) => list.Count != 0;

    public static bool Any<T>(this List<T> list, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        return list.Exists(item => predicate(item));
    }

    /// <summary>The same list: no copy is made.</summary>
    public static List<T> ToList<T>(this List<T> list) => list;
}
