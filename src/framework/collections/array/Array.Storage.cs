using System;
using System.Collections.Generic;

namespace Vorn.Collections;

public partial class Array<T>
{
    public void AddRange(T[] items)
    {
        var m = items.Length;
        if (Items.Length < Count + m)
        {
            Increase(Count + m);
        }
        System.Array.Copy(items, 0, Items, Count, m);
        Count += m;
    }

    /// <summary>Appends the live items of <paramref name="array"/>, which may be this array itself.</summary>
    public void AddRange(Array<T> array)
    {
        var m = array.Count;
        if (Items.Length < Count + m)
        {
            Increase(Count + m);
        }
        System.Array.Copy(array.Items, 0, Items, Count, m);
        Count += m;
    }

    public void AddRange(List<T> list)
    {
        if (Items.Length < Count + list.Count)
        {
            Increase(Count + list.Count);
        }
        for (var i = 0; i < list.Count; i++)
        {
            Items[Count++] = list[i];
        }
    }

    /// <summary>Grows to hold <paramref name="size"/> items, keeping the live ones.</summary>
    public void Increase(int size)
    {
        if (Items.Length >= size)
        {
            return;
        }
        var storage = new T[MathUtil.NextPowerOfTwo(size)];
        System.Array.Copy(Items, 0, storage, 0, Count);
        Items = storage;
    }

    /// <summary>Sets <see cref="Count"/>; growing gives fresh default storage, for callers that rewrite every slot.</summary>
    public void Resize(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        if (Items.Length < size)
        {
            Items = new T[MathUtil.NextPowerOfTwo(size)];
        }
        Count = size;
    }

    /// <summary>Growing gives fresh default storage; nothing is carried over.</summary>
    public void EnsureCapacity(int size)
    {
        if (Items.Length < size)
        {
            Capacity = size;
        }
    }

    public void Clear()
    {
        System.Array.Clear(Items, 0, Count);
        Start = 0;
        Count = 0;
    }

    /// <summary>Clears the live slots and keeps <see cref="Count"/>.</summary>
    public void ClearItems() => System.Array.Clear(Items, 0, Count);

    /// <summary>Empties the array without clearing any slot.</summary>
    public void Reset()
    {
        Start = 0;
        Count = 0;
    }

    public void ClearAll()
    {
        System.Array.Clear(Items);
        Start = 0;
        Count = 0;
    }

    /// <summary>The same as <see cref="ClearAll"/>; the argument has no effect.</summary>
    public void Clear(int startIndex) => ClearAll();

    public void EnsureCapacityAndClearRest(int size)
    {
        if (Items.Length < size)
        {
            Capacity = size;
        }
        else
        {
            ClearUnused();
        }
    }

    /// <summary>
    /// Grows keeping the whole old storage and fills the slots from <see cref="Count"/> up to
    /// <paramref name="size"/> with new items; without growth it constructs nothing.
    /// </summary>
    public void EnsureSizeAndInitialize(int size, Func<T> constructor, bool removeUnused)
    {
        if (Items.Length < size)
        {
            var old = Items;
            Capacity = size;
            System.Array.Copy(old, Items, old.Length);
            for (var i = Count; i < size; i++)
            {
                Items[i] = constructor();
            }
        }
        else if (removeUnused)
        {
            ClearUnused();
        }
    }

    public void ClearUnused() => System.Array.Clear(Items, Count, Items.Length - Count);

    /// <summary>Moves the live items to the front of the destination's storage, which is not enlarged.</summary>
    public void FlushTo(Array<T> destination)
    {
        System.Array.Copy(Items, 0, destination.Items, 0, Count);
        destination.Count = Count;
        Count = 0;
    }

    public void CopyTo(Array<T> destination)
    {
        destination.EnsureCapacity(Count);
        System.Array.Copy(Items, 0, destination.Items, 0, Count);
        destination.Count = Count;
    }

    public Array<T> Clone()
    {
        var clone = new Array<T>(Items.Length);
        System.Array.Copy(Items, 0, clone.Items, 0, Count);
        clone.Count = Count;
        return clone;
    }

    public T[] ToArray() => ToArray(Count);

    /// <summary>The first <paramref name="length"/> slots, live or spare.</summary>
    public T[] ToArray(int length)
    {
        var result = new T[length];
        System.Array.Copy(Items, 0, result, 0, length);
        return result;
    }
}
