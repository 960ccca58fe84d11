using System;
using System.Collections.Generic;
using System.Diagnostics;

namespace Vorn.Collections;

/// <summary>
/// A growable array whose capacity is a power of two. Callers are trusted: no index is compared with
/// <see cref="Count"/>, and <see cref="Items"/> may be read and written directly below it.
/// </summary>
[DebuggerTypeProxy(typeof(ArrayDebugView<>))]
[DebuggerDisplay("Count = {Count}")]
public partial class Array<T>
{
    public T[] Items;

    /// <summary>Always 0; kept for callers that reset it.</summary>
    public int Start;

    public int Count;

    private object? _syncRoot;

    public Array(int capacity)
    {
        Items = new T[MathUtil.NextPowerOfTwo(Math.Max(capacity, 1))];
    }

    public Array(T[] array) : this(array.Length)
    {
        AddRange(array);
    }

    /// <summary>Writing replaces the storage with fresh default slots; nothing is carried over.</summary>
    public int Capacity
    {
        get => Items.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            Items = new T[MathUtil.NextPowerOfTwo(value)];
        }
    }

    public T this[int index]
    {
        get => Items[index];
        set => Items[index] = value;
    }

    public void Add(T item)
    {
        if (Count >= Items.Length)
        {
            Increase(Count * 2);
        }
        Items[Count++] = item;
    }

    /// <summary>Appends without copying a large value item on the way in.</summary>
    public void Add(ref T item)
    {
        if (Count >= Items.Length)
        {
            Increase(Count * 2);
        }
        Items[Count++] = item;
    }

    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        if (Count < Items.Length)
        {
            System.Array.Copy(Items, index, Items, index + 1, Count - index);
        }
        else
        {
            var storage = new T[Items.Length * 2];
            System.Array.Copy(Items, 0, storage, 0, index);
            System.Array.Copy(Items, index, storage, index + 1, Count - index);
            Items = storage;
        }
        Items[index] = item;
        Count++;
    }

    /// <summary>Removes and returns the last item without clearing its slot; default when empty.</summary>
    public T Pop()
    {
        if (Count == 0)
        {
            return default!;
        }
        return Items[--Count];
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }
        RemoveAt(index);
        return true;
    }

    /// <summary>Removes keeping the order and clears the vacated last slot.</summary>
    public void RemoveAt(int index)
    {
        CheckLive(index);
        Count--;
        if (index < Count)
        {
            System.Array.Copy(Items, index + 1, Items, index, Count - index);
        }
        Items[Count] = default!;
    }

    public void Reverse() => System.Array.Reverse(Items, 0, Count);

    public void Reverse(int index, int count) => System.Array.Reverse(Items, index, count);

    public void Swap(int indexA, int indexB) => (Items[indexA], Items[indexB]) = (Items[indexB], Items[indexA]);

    /// <summary>Moves the last live item to <paramref name="index"/> and clears the vacated slot.</summary>
    public void SwapRemove(int index)
    {
        CheckLive(index);
        Count--;
        Swap(index, Count);
        Items[Count] = default!;
    }

    /// <summary>Copies the last live item over the first equal one; the vacated slot keeps its copy.</summary>
    public void SwapRemove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return;
        }
        Count--;
        Items[index] = Items[Count];
    }

    // The index operations are the only ones the array guards: an index outside the live items would otherwise
    // remove another item silently.
    private void CheckLive(int index)
    {
        if ((uint)index >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    public T Last() => Items[Count - 1];
}
