using System;

namespace Vorn.Collections;

/// <summary>
/// A priority queue: <see cref="Pop"/> gives an item that no other item precedes by the sorter
/// (negative when the first must come out before the second).
/// </summary>
public class Heap<T>
{
    public readonly Array<T> _array = new(16);
    private readonly Func<T, T, bool> _comparer;
    private readonly Func<T, T, int> _sorter;

    /// <param name="comparer">True when two items are the same item; used to find an item again.</param>
    /// <param name="sorter">Negative when the first item must come out before the second.</param>
    public Heap(Func<T, T, bool> comparer, Func<T, T, int> sorter)
    {
        _comparer = comparer;
        _sorter = sorter;
    }

    public int Count => _array.Count;

    public void Push(T item)
    {
        _array.Add(item);
        _siftdown(0, Count - 1);
    }

    /// <summary>The item that comes out first; default when empty.</summary>
    public T Pop()
    {
        var last = _array.Pop();
        if (Count == 0)
        {
            return last;
        }
        var result = _array.Items[0];
        _array.Items[0] = last;
        _siftup(0);
        return result;
    }

    /// <summary>Restores the order after the caller changed the key of an item already in the heap.</summary>
    public void UpdateItem(T item)
    {
        for (var p = 0; p < Count; p++)
        {
            if (_comparer(_array.Items[p], item))
            {
                _siftdown(0, p);
                _siftup(p);
                return;
            }
        }
    }

    /// <summary>Empties the heap, keeping its storage.</summary>
    public void Clear() => _array.Count = 0;

    // Moves the item at pos up toward startpos while it precedes its parent.
    private void _siftdown(int startpos, int pos)
    {
        var items = _array.Items;
        var x = items[pos];
        while (pos > startpos)
        {
            var q = (pos - 1) >> 1;
            if (_sorter(x, items[q]) >= 0)
            {
                break;
            }
            items[pos] = items[q];
            pos = q;
        }
        items[pos] = x;
    }

    // Moves the smaller child up until a leaf is free for the item, then settles it from there.
    private void _siftup(int pos)
    {
        var items = _array.Items;
        var x = items[pos];
        var startpos = pos;
        var c = 2 * pos + 1;
        while (c < Count)
        {
            if (c + 1 < Count && _sorter(items[c], items[c + 1]) >= 0)
            {
                c++;
            }
            items[pos] = items[c];
            pos = c;
            c = 2 * pos + 1;
        }
        items[pos] = x;
        _siftdown(startpos, pos);
    }
}
