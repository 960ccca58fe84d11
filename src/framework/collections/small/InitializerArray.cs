using System;

namespace Vorn.Collections;

/// <summary>
/// A reference list that makes its items with a constructor and reuses the objects left in its spare slots, so a
/// list that is reset and refilled hands back the same objects in the same order.
/// </summary>
public class InitializerArray<T> : ArrayP<T>
    where T : class
{
    private readonly Func<T> _constructor;

    public InitializerArray(Func<T> constructor, int capacity) : base(capacity)
    {
        _constructor = constructor;
    }

    public T AddInitialize()
    {
        if (Count >= Items.Length)
        {
            Increase(Count * 2);
        }
        var left = Items[Count].Item;
        if (left != null)
        {
            Count++;
            return left;
        }
        var item = _constructor();
        Items[Count++] = new Pointer<T>(item);
        return item;
    }

    // The vacated slot holds a copy of a live item; reusing it would hand out the same object twice.
    protected override void OnSwapRemoved(int vacatedSlot) => Items[vacatedSlot] = default;
}
