using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Stage;

/// <summary>Makes components and assets by type through a constructor compiled once per type.</summary>
internal static class ComponentFactory
{
    private static readonly ConcurrentDictionary<Type, Func<EngineObject>> Constructors = new();

    public static Component Create(Type type)
    {
        if (!type.IsAssignableTo(typeof(Component)))
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        return (Component)CreateObject(type);
    }

    /// <summary>A new instance by the type's parameterless constructor, public or not.</summary>
    public static EngineObject CreateObject(Type type) => Constructors.GetOrAdd(type, Compile)();

    private static Func<EngineObject> Compile(Type type)
    {
        if (type.IsAbstract)
            throw new ArgumentException($"{type.Name} is abstract.", nameof(type));
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes) ?? throw new ArgumentException($"{type.Name} has no parameterless constructor.");
        return Expression.Lambda<Func<EngineObject>>(Expression.New(constructor)).Compile();
    }
}
