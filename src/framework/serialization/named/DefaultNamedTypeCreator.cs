using System;
using System.Collections.Generic;
using System.Linq;

namespace Vorn.Serialization;

/// <summary>
/// Makes records by their short class name, from the program's table of concrete record classes (those registered
/// with the type table that implement <see cref="INamedSerializable"/>); a later class with the same short name
/// replaces an earlier one.
/// </summary>
public class DefaultNamedTypeCreator : INameTypeCreator
{
    private readonly Dictionary<string, Type> _nameToType = new();

    public DefaultNamedTypeCreator()
    {
        foreach (var type in TypeUtil.GetAllRealTypes<INamedSerializable>())
            _nameToType[type.Name] = type;
    }

    /// <summary>
    /// Asked for other names when a name is unknown: (name, state) gives a candidate; a state of -1 ends the
    /// search after its candidate has been tried.
    /// </summary>
    public FuncRefP2<string, int, string>? AdditionalNameCheck { get; set; }

    public virtual Action<object?, string>? CreationError { get; set; }

    public virtual T? Create<T>(string name, out Type? type) where T : class
    {
        type = Find(name);
        if (type == null)
            return null;
        if (type.GetConstructor(Type.EmptyTypes) == null)
        {
            CreationError?.Invoke(null, MissingConstructorMessage(type));
            return null;
        }

        return CreateInstance(type) is { } made ? (T)made : null;
    }

    public virtual string GetName(Type type) => throw new NotImplementedException();

    /// <summary>
    /// A new object of the class by its registered factory, else by its parameterless constructor; engine data
    /// assets are plain objects and made the same way.
    /// </summary>
    public virtual object? CreateInstance(Type type) =>
        TypeRegistry.GetFactory(type) is { } factory ? factory() : Activator.CreateInstance(type);

    private Type? Find(string name)
    {
        if (_nameToType.TryGetValue(name, out var type))
            return type;
        if (AdditionalNameCheck == null)
            return null;
        var state = 0;
        while (true)
        {
            var candidate = AdditionalNameCheck(name, ref state);
            if (candidate != null && _nameToType.TryGetValue(candidate, out type))
                return type;
            if (state == -1)
                return null;
        }
    }

    private static string MissingConstructorMessage(Type type)
    {
        var constructors = type.GetConstructors().Select(constructor => type.Name + "(" +
            string.Join(", ", constructor.GetParameters().Select(p => p.ParameterType.Name + " " + p.Name)) + ")");
        return "Type " + type.Name + " doesn't have default constructor with no arguments!\nExisting constructors:" +
            string.Join("\n", constructors);
    }
}
