using System;

namespace Vorn.Pooling;

/// <summary>A pool of plain objects (meshes, buffers): nothing is called on them.</summary>
public class ResourcePool<T> : IPool
    where T : class
{
    private Pointer<T>[] _reserved;
    private int _count;
    private readonly Func<ResourcePool<T>, T> _constructor;

    public ResourcePool(Func<ResourcePool<T>, T> constructor, int poolSize, int initialSizedObjectCount)
    {
        _constructor = constructor;
        _reserved = new Pointer<T>[Math.Max(1, poolSize)];
        var n = Math.Min(_reserved.Length, initialSizedObjectCount);
        for (var i = 0; i < n; i++)
        {
            _reserved[_count++] = new Pointer<T>(constructor(this));
        }
    }

    public T this[int index] => _reserved[index].Item!;

    public int Count => _count;

    public bool HasFree => _count > 0;

    public T Get() => _count > 0 ? _reserved[--_count].Item! : _constructor(this);

    public void Return(T item)
    {
        if (_count == _reserved.Length)
        {
            Array.Resize(ref _reserved, _reserved.Length * 2);
        }
        _reserved[_count++] = new Pointer<T>(item);
    }

    /// <summary>Appends the first <paramref name="count"/> items, in order, above the free objects.</summary>
    public void Return(T[] items, int count)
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

    public void ForEach(Action<T> action)
    {
        for (var i = 0; i < _count; i++)
        {
            action(_reserved[i].Item!);
        }
    }

    object IPool.Get() => Get();

    void IPool.Return(object o) => Return((T)o);

    void IPool.ForEach(Action<object> action) => ForEach(action);
}
