using System;
using System.Collections.Generic;

namespace Vorn;

/// <summary>
/// The program's table of its own types, which the type searches of <see cref="TypeUtil"/> walk in the order of
/// registration: the framework cannot scan for them. The game registers each of its types once at start-up, one
/// line a type, before the first search; a concrete type brings its parameterless factory.
/// </summary>
public static class TypeRegistry
{
    private static readonly List<Type> _types = [];
    private static readonly Dictionary<Type, Func<object>?> _factories = [];

    /// <summary>The registered types, in the order they were registered.</summary>
    public static IReadOnlyList<Type> Types => _types;

    /// <summary>Registers a type that can be made without arguments.</summary>
    public static void Register<T>()
        where T : new() =>
        Register(typeof(T), static () => new T()!);

    /// <summary>Registers a type, abstract ones included, with its factory when it has one.</summary>
    public static void Register(Type type, Func<object>? factory = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (_factories.TryAdd(type, factory))
        {
            _types.Add(type);
        }
        else if (factory != null)
        {
            _factories[type] = factory;
        }
    }

    public static bool IsRegistered(Type type) => _factories.ContainsKey(type);

    /// <summary>The registered parameterless factory of a type, or none.</summary>
    public static Func<object>? GetFactory(Type type) => _factories.GetValueOrDefault(type);
}
