using System;
using System.Collections.Generic;

namespace Vorn.Serialization;

/// <summary>
/// The handlers that a payload's delegate lists may bind, by target class, method name and delegate type.
/// A class registers each handler it lets travel, once at start-up:
/// <c>StreamEventHandlers.Register&lt;Trap, Action&gt;(nameof(Trap.Spring), trap =&gt; trap.Spring);</c>
/// </summary>
public static class StreamEventHandlers
{
    private static readonly Dictionary<(Type Target, string Name, Type Delegate), Func<object, Delegate>> Handlers =
        new();

    public static void Register<TTarget, TE>(string methodName, Func<TTarget, TE> bind)
        where TTarget : class
        where TE : Delegate
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ArgumentNullException.ThrowIfNull(bind);
        Handlers[(typeof(TTarget), methodName, typeof(TE))] = target => bind((TTarget)target);
    }

    /// <summary>The registered handler of the target's class (or a base class); an argument error otherwise.</summary>
    internal static TE Bind<TE>(object? target, string? methodName) where TE : Delegate
    {
        if (target == null || methodName == null)
            throw new ArgumentException("A delegate entry names no target or no method.");
        for (var type = target.GetType(); type != null; type = type.BaseType)
        {
            if (Handlers.TryGetValue((type, methodName, typeof(TE)), out var bind))
                return (TE)bind(target);
        }

        throw new ArgumentException(
            $"{target.GetType().Name} has no registered handler {methodName} of type {typeof(TE).Name}.");
    }
}
