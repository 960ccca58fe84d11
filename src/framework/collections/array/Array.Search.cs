/*
 * Searches the live slots from index 0 upwards, so the first match wins and spare slots beyond
 * Count are not examined. The IndexOf overloads scan and return -1 when nothing matches; Contains
 * and one TryIndexOf are built on them, while the other TryIndexOf runs its own scan. Select
 * projects the items lazily through SelectWalk.
 */
using System;
using System.Collections.Generic;

namespace Vorn.Collections;

public partial class Array<T>
{
    public int IndexOf(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < Count; i++)
        {
            if (comparer.Equals(Items[i], item))
            {
                return i;
            }
        }
        return -1;
    }

    public int IndexOf(Predicate<T> predicate)
    {
        for (var i = 0; i < Count; i++)
        {
            if (predicate(Items[i]))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The context is handed through to the predicate, so a caller can use a lambda that captures
    /// nothing and allocates no closure.
    /// </summary>
    public int IndexOf<C>(C context, Func<T, C, bool> predicate)
    {
        for (var i = 0; i < Count; i++)
        {
            if (predicate(Items[i], context))
            {
                return i;
            }
        }
        return -1;
    }

    public bool TryIndexOf(Predicate<T> predicate, out int index)
    {
        index = IndexOf(predicate);
        return index >= 0;
    }

    public bool TryIndexOf(FuncCallback<T, bool> predicate, out int index)
    {
        for (var i = 0; i < Count; i++)
        {
            if (predicate.Invoke(Items[i]))
            {
                index = i;
                return true;
            }
        }
        index = -1;
        return false;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    /// <summary>A lazy sequence that reads <see cref="Count"/> once, when its walk starts.</summary>
    public IEnumerable<R> Select<R>(Func<T, R> selector)
    {
        // Checked outside the iterator, whose body starts only at the first MoveNext; inside it, a
        // null selector would go unnoticed until the walk.
        ArgumentNullException.ThrowIfNull(selector);
        return SelectWalk(selector);
    }

    private IEnumerable<R> SelectWalk<R>(Func<T, R> selector)
    {
        var count = Count;
        for (var i = 0; i < count; i++)
        {
            yield return selector(Items[i]);
        }
    }
}
