using System;

namespace Vorn.Serialization;

/// <summary>Makes records through a function of the caller's: (name, out type) to a new record or null.</summary>
public class CallbackNamedTypeCreator(FuncOutP2<string, Type?, object?> callback) : INameTypeCreator
{
    private readonly FuncOutP2<string, Type?, object?> _callback = callback;

    public Action<object?, string>? CreationError { get; set; }

    public T? Create<T>(string name, out Type? type) where T : class
    {
        var made = _callback(name, out type);
        if (made == null)
        {
            CreationError?.Invoke(null, name);
            return null;
        }

        return (T)made;
    }

    public string GetName(Type type) => throw new NotImplementedException();
}
