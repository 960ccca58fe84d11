using System;

namespace Vorn.Pooling;

/// <summary>One pool per type pair, made by the first <see cref="Get"/>; later arguments are ignored.</summary>
public static class TypedPoolContainer<Key, P>
    where P : class, IPoolable
{
    public static Pool<P>? Pool;

    public static P Get(Func<Pool<P>, P> constructor, int poolSize, int initialCount)
    {
        Pool ??= new Pool<P>(constructor, poolSize, initialCount);
        return Pool.Get();
    }

    /// <summary>Clears and drops the pool; the next <see cref="Get"/> makes a new one.</summary>
    public static void Flush()
    {
        Pool?.Clear();
        Pool = null;
    }
}
