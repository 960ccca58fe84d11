using Game.Tests.Tables.Model;
using Vorn.Serialization;

namespace Game.Tests.Tables;

/// <summary>
/// Makes the records of object text by class name, as the game does; for the ability tables an unknown name is
/// also tried with the endings "Act", "Effect" and "Driver", in this order.
/// </summary>
public sealed class MirrorTypes(bool tryEndings) : INameTypeCreator
{
    private static readonly string[] Endings = ["Act", "Effect", "Driver"];

    /// <summary>Every concrete record class of the object text, by its short name.</summary>
    public static IReadOnlyDictionary<string, Type> All { get; } = typeof(Impact).Assembly.GetTypes()
        .Where(type => type.Namespace == typeof(Impact).Namespace && type.IsClass && !type.IsAbstract &&
            typeof(INamedSerializable).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
        .ToDictionary(type => type.Name);

    public Action<object?, string>? CreationError { get; set; }

    public T? Create<T>(string name, out Type? type) where T : class
    {
        type = Find(name);
        return type == null ? null : Activator.CreateInstance(type) as T;
    }

    public string GetName(Type type) => type.Name;

    private Type? Find(string name)
    {
        if (All.TryGetValue(name, out var type))
            return type;
        if (!tryEndings)
            return null;
        foreach (var ending in Endings)
        {
            if (All.TryGetValue(name + ending, out type))
                return type;
        }

        return null;
    }
}
