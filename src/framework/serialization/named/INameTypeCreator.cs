using System;

namespace Vorn.Serialization;

/// <summary>Turns a type name from a data text into a new record.</summary>
public interface INameTypeCreator
{
    T? Create<T>(string name, out Type? type) where T : class;

    string GetName(Type type);

    /// <summary>Told (error object, message) when a record cannot be made; may be empty.</summary>
    Action<object?, string>? CreationError { get; set; }
}
