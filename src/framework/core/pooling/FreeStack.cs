using System;

namespace Vorn.Pooling;

/// <summary>The free objects of a pool: storage that only grows, whose popped slots are not cleared.</summary>
internal struct FreeStack<T>
    where T : class
{
    private Pointer<T>[] _reserved;
    private int _count;

    public FreeStack(int size) => _reserved = new Pointer<T>[Math.Max(1, size)];

    public readonly int Count => _count;

    public readonly int Capacity => _reserved.Length;

    public readonly T this[int index] => _reserved[index].Item!;

    public T Pop() => _reserved[--_count].Item!;

    /// <summary>Doubles the storage when it is full.</summary>
    public void Push(T item)
    {
        if (_count == _reserved.Length)
        {
            Array.Resize(ref _reserved, _reserved.Length * 2);
        }
        _reserved[_count++] = new Pointer<T>(item);
    }

    /// <summary>Appends a block; a storage too small becomes the next power of two that holds it, at least 4.</summary>
    public void PushRange(T[] items, int count)
    {
        if (_count + count >= _reserved.Length)
        {
            Array.Resize(ref _reserved, MathUtil.NextPowerOfTwo(Math.Max(4, _count + count)));
        }
        for (var i = 0; i < count; i++)
        {
            _reserved[_count + i] = new Pointer<T>(items[i]);
        }
        _count += count;
    }

    public void Clear()
    {
        _count = 0;
        Array.Clear(_reserved);
    }

    public readonly void ForEach(Action<T> action)
    {
        for (var i = 0; i < _count; i++)
        {
            action(_reserved[i].Item!);
        }
    }
}
