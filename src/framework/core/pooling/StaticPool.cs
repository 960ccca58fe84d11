using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Pooling;

/// <summary>
/// The process-wide registry of pools, kept by key or by template and made on first use; keys compare by
/// identity. Used from the main thread only.
/// </summary>
public static partial class StaticPool
{
    private static readonly Dictionary<object, IPool> _entityPools = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<object, IPool> _gameObjectPools = new(ReferenceEqualityComparer.Instance);

    /// <summary>Where pooled scene objects are parked; set by <see cref="Initialize"/>.</summary>
    public static Transform? PoolObjectTransform;

    private static readonly Dictionary<object, IPool> _gameObjectResourcePools = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<object, IPool> _prefabPools = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<object, IPool> _componentPools = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes the pool root, kept across scene loads. Called once when the application starts.</summary>
    public static void Initialize()
    {
        var root = new SceneObject("[Static Pool]");
        root.HideFlags |= HideFlags.NotEditable;
        root.KeepAcrossLoads();
        PoolObjectTransform = root.Transform;
    }

    /// <summary>Empties the keyed resource pools only.</summary>
    public static void Clear() => _entityPools.Clear();

    /// <summary>Stores the pool only when the key has none yet.</summary>
    public static void SetPool<T>(object key, ResourcePool<T> pool)
        where T : class =>
        _entityPools.TryAdd(key, pool);

    /// <summary>An entry of another pool type is an invalid-cast error.</summary>
    public static bool TryGetPool<T>(object key, out ResourcePool<T>? pool)
        where T : class
    {
        if (_entityPools.TryGetValue(key, out var found))
        {
            pool = (ResourcePool<T>)found;
            return true;
        }
        pool = null;
        return false;
    }

    public static ResourcePool<T>? GetResourcePool<T>(object key)
        where T : class =>
        _entityPools.GetValueOrDefault(key) as ResourcePool<T>;

    public static ResourcePool<T> GetResourcePool<T>(object key, Func<ResourcePool<T>, T> createInstance, int poolSize,
        int initialCount)
        where T : class
    {
        if (!TryGetPool<T>(key, out var pool))
        {
            pool = new ResourcePool<T>(createInstance, poolSize, initialCount);
            _entityPools[key] = pool;
        }
        return pool!;
    }

    /// <summary>The keyed pool; an entry of another type gives none.</summary>
    public static Pool<T>? GetPool<T>(object key, Func<Pool<T>, T> createInstance)
        where T : class, IPoolable
    {
        if (!_gameObjectPools.TryGetValue(key, out var pool))
        {
            pool = new Pool<T>(createInstance, 2, 0);
            _gameObjectPools[key] = pool;
        }
        return pool as Pool<T>;
    }

    public static ResourcePool<T>? GetResourcePool<T>(SceneObject template, Func<ResourcePool<T>, T> createInstance)
        where T : class
    {
        if (!_gameObjectResourcePools.TryGetValue(template, out var pool))
        {
            pool = new ResourcePool<T>(createInstance, 2, 0);
            _gameObjectResourcePools[template] = pool;
        }
        return pool as ResourcePool<T>;
    }

    /// <summary>Ends the use of a pooled object held in a field: disposes it and clears the field.</summary>
    public static void ReturnFieldToPool<T>(ref T? field)
        where T : class, IDisposable
    {
        if (field != null)
        {
            field.Dispose();
            field = null;
        }
    }

    /// <summary>Tells every free object to destroy itself, then forgets them.</summary>
    public static void ClearAndDestroy<T>(ResourcePool<T> pool)
        where T : class, IPoolable
    {
        pool.ForEach(item => item.Destroy());
        pool.Clear();
    }

    public static void ClearAndDestroy(ResourcePool<SceneObject> pool)
    {
        pool.ForEach(DestroyIfAlive);
        pool.Clear();
    }

    private static void DestroyIfAlive(EngineObject? target)
    {
        if (EngineObject.IsAlive(target))
        {
            EngineObject.Destroy(target);
        }
    }
}
