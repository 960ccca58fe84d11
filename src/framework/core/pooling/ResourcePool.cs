/*
 * Keeps free objects in a stack: Get pops one, or calls the constructor when none is free, and
 * Return pushes one back. Objects in use are not tracked. Through IPool, StaticPool can hold pools
 * of different item types in one dictionary.
 */
using System;

namespace Vorn.Pooling;

/// <summary>A pool of plain objects (meshes, buffers): nothing is called on them.</summary>
public class ResourcePool<T> : IPool
    where T : class
{
    private FreeStack<T> _reserved;
    private readonly Func<ResourcePool<T>, T> _constructor;

    public ResourcePool(Func<ResourcePool<T>, T> constructor, int poolSize, int initialSizedObjectCount)
    {
        _constructor = constructor;
        _reserved = new FreeStack<T>(poolSize);
        // Prefilling stops at the stack's capacity; a count of zero leaves all creation to Get.
        var n = Math.Min(_reserved.Capacity, initialSizedObjectCount);
        for (var i = 0; i < n; i++)
        {
            _reserved.Push(constructor(this));
        }
    }

    public T this[int index] => _reserved[index];

    public int Count => _reserved.Count;

    public bool HasFree => _reserved.Count > 0;

    public T Get() => _reserved.Count > 0 ? _reserved.Pop() : _constructor(this);

    public void Return(T item) => _reserved.Push(item);

    /// <summary>Appends the first <paramref name="count"/> items, in order, above the free objects.</summary>
    public void Return(T[] items, int count) => _reserved.PushRange(items, count);

    /// <summary>
    /// Destroying the free objects is the caller's job, done through ForEach beforehand, as
    /// StaticPool.ClearAndDestroy does.
    /// </summary>
    public void Clear() => _reserved.Clear();

    public void ForEach(Action<T> action) => _reserved.ForEach(action);

    object IPool.Get() => Get();

    /// <summary>
    /// An object of another type fails the cast with an exception.
    /// </summary>
    void IPool.Return(object o) => Return((T)o);

    void IPool.ForEach(Action<object> action) => ForEach(action);
}
