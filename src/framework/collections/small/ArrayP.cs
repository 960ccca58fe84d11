using System;

namespace Vorn.Collections;

/// <summary>A growable list of references that searches and removes by identity.</summary>
public partial class ArrayP<T> : Array<Pointer<T>>
    where T : class
{
    private object? _syncRoot;

    public ArrayP(int capacity) : base(capacity)
    {
    }

    public void Add(T? item) => Add(new Pointer<T>(item));

    /// <summary>Stores at <see cref="Array{T}.Count"/> without the capacity test; the caller makes room first.</summary>
    public void AddUnchecked(T? item) => Items[Count++] = new Pointer<T>(item);

    public void Insert(int index, T? item) => Insert(index, new Pointer<T>(item));

    public void AddRange(T?[] items)
    {
        var m = items.Length;
        if (Items.Length < Count + m)
        {
            Increase(Count + m);
        }
        for (var i = 0; i < m; i++)
        {
            Items[Count + i] = new Pointer<T>(items[i]);
        }
        Count += m;
    }

    public bool Remove(T? item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }
        RemoveAt(index);
        return true;
    }

    /// <summary>Copies the last live reference over the found one; the vacated slot keeps its reference.</summary>
    public void SwapRemove(T? item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return;
        }
        Count--;
        Items[index] = Items[Count];
        OnSwapRemoved(Count);
    }

    public new void SwapRemove(Pointer<T> item) => SwapRemove(item.Item);

    /// <summary>Called with the slot that a <see cref="SwapRemove(T)"/> vacated.</summary>
    protected virtual void OnSwapRemoved(int vacatedSlot)
    {
    }

    public int IndexOf(T? item)
    {
        for (var i = 0; i < Count; i++)
        {
            if (ReferenceEquals(Items[i].Item, item))
            {
                return i;
            }
        }
        return -1;
    }

    public int IndexOf(Predicate<T?> predicate)
    {
        for (var i = 0; i < Count; i++)
        {
            if (predicate(Items[i].Item))
            {
                return i;
            }
        }
        return -1;
    }

    public bool Contains(T? item) => IndexOf(item) >= 0;

    /// <summary>Writes live item i to position <paramref name="startIndex"/> + i.</summary>
    public void CopyTo(T?[] destinationArray, int startIndex)
    {
        for (var i = 0; i < Count; i++)
        {
            destinationArray[startIndex + i] = Items[i].Item;
        }
    }
}
