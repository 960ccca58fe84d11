using System;
using System.Collections.Generic;
using Stage;

namespace Vorn.Pooling;

// Pools of template copies: the clone pools hand out copies of a template, the component pools copies of a
// template component parked under the pool root.
public static partial class StaticPool
{
    public static ResourcePool<T> GetGameObjectPool<T>(T template)
        where T : EngineObject
    {
        if (!_prefabPools.TryGetValue(template, out var pool))
        {
            pool = new ResourcePool<T>(_ => EngineObject.Clone(template), 32, 0);
            _prefabPools[template] = pool;
        }
        return (ResourcePool<T>)pool;
    }

    public static T CloneFromPool<T>(T template)
        where T : EngineObject =>
        GetGameObjectPool(template).Get();

    public static void ReturnPooledPrefabInstance(EngineObject template, EngineObject instance)
    {
        if (_prefabPools.TryGetValue(template, out var pool))
        {
            pool.Return(instance);
        }
    }

    /// <summary>The pool of copies of a template component, each parked under the pool root when made.</summary>
    public static Pool<T> GetComponentPool<T>(T component)
        where T : Component, IPoolable =>
        (Pool<T>)ComponentPool(component);

    private static IPool ComponentPool<T>(T component)
        where T : Component, IPoolable
    {
        if (!_componentPools.TryGetValue(component, out var pool))
        {
            pool = new Pool<T>(_ => EngineObject.Clone(component, PoolObjectTransform), 32, 0);
            _componentPools[component] = pool;
        }
        return pool;
    }

    /// <summary>A copy from the template's component pool, shared with <see cref="GetComponentPool{T}"/>.</summary>
    public static T ClonePooled<T>(T component)
        where T : Component, IPoolable =>
        (T)ComponentPool(component).Get();

    /// <summary>As <see cref="ClonePooled{T}(T)"/>, placed under the parent at the template's local pose.</summary>
    public static T ClonePooled<T>(T component, Transform parent)
        where T : Component, IPoolable
    {
        var instance = ClonePooled(component);
        var transform = instance.Transform;
        transform.SetParent(parent, false);
        transform.LocalPosition = component.Transform.LocalPosition;
        transform.LocalRotation = component.Transform.LocalRotation;
        return instance;
    }

    /// <summary>Destroys the free copies of the chosen templates' pools; the pools stay, empty.</summary>
    public static void ClearComponentPool<T>(Func<T, bool> predicate)
        where T : Component
    {
        foreach (var (template, pool) in _componentPools)
        {
            if (template is T typed && EngineObject.IsAlive(typed) && predicate(typed))
            {
                DestroyFree(pool);
            }
        }
    }

    /// <summary>As the other form; a destroyed template is still offered to the predicate.</summary>
    public static void ClearComponentPool<T, C>(Func<T, C, bool> predicate, C context)
        where T : Component
    {
        foreach (var (template, pool) in _componentPools)
        {
            if (template is T typed && predicate(typed, context))
            {
                DestroyFree(pool);
            }
        }
    }

    private static void DestroyFree(IPool pool)
    {
        pool.ForEach(item =>
        {
            if (item is Component component && EngineObject.IsAlive(component))
            {
                EngineObject.Destroy(component.SceneObject);
            }
        });
        pool.Clear();
    }
}
