using System;
using System.Collections.Generic;
using Vorn.Pooling;

namespace Qap;

// The pools of run-time copies, one per concrete task type.
public abstract partial class Task
{
    private static readonly Dictionary<Type, Pool<Task>> _taskPools = [];
    private static readonly Dictionary<Type, Func<Task>> _factories = [];

    // On a template: the pool of its concrete type, looked up once.
    private Pool<Task>? _clonePool;

    /// <summary>A copy from the pool of this task's type, with this task's settings copied into it.</summary>
    public Task GetPooledClone(bool returnAfterStop)
    {
        var pool = _pool ?? (_clonePool ??= _getOrCreatePool(GetType()));
        var copy = pool.Get();
        copy._returnAfterStop = returnAfterStop;
        CopyTo(copy);
        return copy;
    }

    /// <summary>A fresh instance from the pool of <typeparamref name="T"/>; the caller fills its fields.</summary>
    public static T New<T>(bool returnToPoolAfterStop)
        where T : Task, new()
    {
        _factories.TryAdd(typeof(T), static () => new T());
        TypedPoolContainer<T, Task>.Pool ??= _getOrCreatePool(typeof(T));
        var task = (T)TypedPoolContainer<T, Task>.Pool.Get();
        task._reset();
        task._returnAfterStop = returnToPoolAfterStop;
        return task;
    }

    private static Pool<Task> _getOrCreatePool(Type type)
    {
        if (!_taskPools.TryGetValue(type, out var pool))
        {
            var factory = _factories.GetValueOrDefault(type) ?? (() => (Task)Activator.CreateInstance(type, true)!);
            pool = new Pool<Task>(_ => factory(), 4, 0);
            _taskPools[type] = pool;
        }
        return pool;
    }
}
