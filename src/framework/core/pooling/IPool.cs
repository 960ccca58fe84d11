using System;

namespace Vorn.Pooling;

/// <summary>A stack of free objects with a factory for when it is empty.</summary>
public interface IPool
{
    object Get();

    void Return(object o);

    /// <summary>Calls the action on each free object.</summary>
    void ForEach(Action<object> action);

    void Clear();
}

/// <summary>An object that takes part in pooling: it is told when a pool makes it and when it is handed out.</summary>
public interface IPoolable
{
    void OnTaken();

    void Destroy();

    void OnCreated(IPool pool);
}
