using System;

namespace Vorn.Pooling;

/// <summary>
/// A pool of objects that are told when they are created (<see cref="IPoolable.OnCreated"/>) and when they are
/// taken (<see cref="IPoolable.OnTaken"/>). The storage only grows; a popped slot is not cleared.
/// </summary>
public class Pool<T> : IPool
    where T : class, IPoolable
{
    private FreeStack<T> _reserved;
    private readonly Func<Pool<T>, T> _constructor;
    private readonly Action<Pool<T>, T>? _onTaken;

    /// <param name="initialSizedObjectCount">Objects made in advance, at most the storage size.</param>
    public Pool(Func<Pool<T>, T> constructor, int poolSize, int initialSizedObjectCount,
        Action<Pool<T>, T>? onTaken = null)
    {
        _constructor = constructor;
        _onTaken = onTaken;
        _reserved = new FreeStack<T>(poolSize);
        var n = Math.Min(_reserved.Capacity, initialSizedObjectCount);
        for (var i = 0; i < n; i++)
        {
            var item = constructor(this);
            item.OnCreated(this);
            _reserved.Push(item);
        }
    }

    public T this[int index] => _reserved[index];

    public int Count => _reserved.Count;

    public bool HasFree => _reserved.Count > 0;

    /// <summary>A free object, told it is taken; or a new one, told it is created and not taken.</summary>
    public T Get()
    {
        if (_reserved.Count > 0)
        {
            var item = _reserved.Pop();
            _onTaken?.Invoke(this, item);
            item.OnTaken();
            return item;
        }
        var created = _constructor(this);
        created.OnCreated(this);
        _onTaken?.Invoke(this, created);
        return created;
    }

    /// <summary>Pushes the object; nothing is called on it, nor is its origin checked.</summary>
    public void Return(T item) => _reserved.Push(item);

    /// <summary>Forgets the free objects without telling them.</summary>
    public void Clear() => _reserved.Clear();

    /// <summary>Calls the action on each free object, from the bottom of the stack up.</summary>
    public void ForEach(Action<T> action) => _reserved.ForEach(action);

    object IPool.Get() => Get();

    void IPool.Return(object o) => Return((T)o);

    void IPool.ForEach(Action<object> action) => ForEach(action);
}
