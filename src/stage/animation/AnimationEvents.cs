namespace Stage;

/// <summary>
/// Who receives clip events: a component type registers a handler under the function name once, and every
/// enabled component of that type (or a derived one) on the animated object gets the events of that name.
/// Nothing is looked up by reflection; a name without a receiver is ignored.
/// </summary>
public static class AnimationEvents
{
    private static readonly Dictionary<(Type, string), Action<Component, AnimationEvent>> Handlers = [];
    private static readonly Dictionary<(Type, string), Action<Component, AnimationEvent>?> Resolved = [];

    /// <summary>Registers (or replaces) the handler of a component type for events named functionName.</summary>
    public static void Register<T>(string functionName, Action<T, AnimationEvent> handler) where T : Component
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        ArgumentNullException.ThrowIfNull(handler);
        Handlers[(typeof(T), functionName)] = (component, e) => handler((T)component, e);
        Resolved.Clear();
    }

    /// <summary>Registers a handler that needs no argument.</summary>
    public static void Register<T>(string functionName, Action<T> handler) where T : Component
    {
        ArgumentNullException.ThrowIfNull(handler);
        Register<T>(functionName, (component, _) => handler(component));
    }

    /// <summary>Hands an event to the receivers on an object; an exception in one is logged and the rest still run.</summary>
    public static void Dispatch(SceneObject target, AnimationEvent animationEvent)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsEnabledLive || Find(component.GetType(), animationEvent.FunctionName) is not { } handler)
                continue;
            try
            {
                handler(component, animationEvent);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private static Action<Component, AnimationEvent>? Find(Type type, string name)
    {
        if (Resolved.TryGetValue((type, name), out var known))
            return known;
        Action<Component, AnimationEvent>? found = null;
        for (var level = type; level is not null && found is null; level = level.BaseType)
            Handlers.TryGetValue((level, name), out found);
        Resolved[(type, name)] = found;
        return found;
    }
}
