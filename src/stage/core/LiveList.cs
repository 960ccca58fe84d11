using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// A member of a <see cref="LiveList{T}"/>: it keeps its own place (-1 in none), so removal takes constant time.
/// </summary>
internal interface ILiveMember
{
    int LiveSlot { get; set; }
}

/// <summary>
/// The enabled components of one kind, in no set order: added on enable, swap-removed on disable, read as a span
/// without copying. The systems that advance by the clock walk these each frame.
/// </summary>
internal sealed class LiveList<T> where T : class, ILiveMember
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public ReadOnlySpan<T> Span => CollectionsMarshal.AsSpan(_items);

    public void Add(T item)
    {
        if (item.LiveSlot >= 0)
            return;
        item.LiveSlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.LiveSlot;
        if (slot < 0)
            return;
        var last = _items[^1];
        _items[slot] = last;
        last.LiveSlot = slot;
        _items.RemoveAt(_items.Count - 1);
        item.LiveSlot = -1;
    }

    public void Clear()
    {
        foreach (var item in _items)
            item.LiveSlot = -1;
        _items.Clear();
    }
}
