using System;
using System.Collections.Generic;

namespace Tovik.Vardelin;

/// <summary>
/// One kind of global notification. Handlers run synchronously, in subscription order; a handler that throws
/// stops that publication and the error reaches the publisher.
/// </summary>
public abstract class GlobalEvent<T> : BaseEvent
{
    private readonly List<Action<T>> subscribers = [];

    // Counts changes of the list, so that a publication notices a handler changing it underneath.
    private int _version;

    /// <summary>Appends the handler; the same handler may stand in the list more than once.</summary>
    public void Subscribe(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        subscribers.Add(handler);
        _version++;
    }

    /// <summary>Removes the first equal handler (same method on the same target); nothing when none.</summary>
    public void Unsubscribe(Action<T> handler)
    {
        var index = subscribers.IndexOf(handler);
        if (index < 0)
            return;
        subscribers.RemoveAt(index);
        _version++;
    }

    public void Publish(T payload)
    {
        var version = _version;
        for (var i = 0; i < subscribers.Count; i++)
        {
            if (version != _version)
                throw new InvalidOperationException(
                    "The subscribers of " + GetType().Name + " changed while it was being published.");
            subscribers[i](payload);
        }
    }
}
