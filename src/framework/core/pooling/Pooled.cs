using System;

namespace Vorn.Pooling;

/// <summary>A plain pooled object: disposing it returns it to the pool it came from.</summary>
public abstract class Pooled : IPoolable, IDisposable
{
    private IPool? _pool;

    protected virtual void OnDisposed()
    {
    }

    public virtual void OnTaken()
    {
    }

    public virtual void Destroy()
    {
    }

    public void OnCreated(IPool pool) => _pool = pool;

    /// <summary>Returns the object to its pool; one made outside a pool is never disposed by its users.</summary>
    public void Dispose()
    {
        _pool!.Return(this);
        OnDisposed();
    }

    /// <summary>An object from the one pool for <typeparamref name="T"/>.</summary>
    public static T New<T>(Func<Pool<T>, T> constructor)
        where T : Pooled =>
        TypedPoolContainer<T, T>.Get(constructor, 8, 0);

    public static void FlushPooled<T>()
        where T : Pooled =>
        TypedPoolContainer<T, T>.Flush();
}
