using System;
using System.Collections.Generic;

namespace Tovik.Vardelin;

/// <summary>The process-wide registry of global events: one event object per event class, made on first request.</summary>
public sealed class GlobalEventManager
{
    private static GlobalEventManager? instance;

    private readonly Dictionary<Type, BaseEvent> events = [];

    public static GlobalEventManager Get => instance ??= new GlobalEventManager();

    public T GetEvent<T>()
        where T : BaseEvent, new()
    {
        if (events.TryGetValue(typeof(T), out var found))
            return (T)found;
        var created = new T();
        events[typeof(T)] = created;
        return created;
    }
}
