namespace Stage.Interface;

/// <summary>
/// The listeners of a control's event. Listeners are run-time state: a clone starts with none. A listener that
/// throws is logged and the others still run; one added or removed while the event runs counts from the next time.
/// </summary>
public sealed class InterfaceEvent
{
    private Action[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action listener)
    {
        var at = Array.IndexOf(_listeners, listener);
        if (at >= 0)
            _listeners = [.. _listeners[..at], .. _listeners[(at + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
            Guard.Run(listeners[i]);
    }
}

/// <summary>The listeners of a control's event that carries a value; see <see cref="InterfaceEvent"/>.</summary>
public sealed class InterfaceEvent<T>
{
    private Action<T>[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        var at = Array.IndexOf(_listeners, listener);
        if (at >= 0)
            _listeners = [.. _listeners[..at], .. _listeners[(at + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }
}
