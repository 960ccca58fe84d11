using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// One clone under way: the map from each original inside the cloned tree to its copy. A reference to something
/// in the map is remapped to the copy; an engine object outside the tree stays shared; arrays, lists, dictionaries
/// and plain objects are copied, each once, so shared and circular references keep their shape.
/// </summary>
internal sealed class CloneContext
{
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Records that a copy stands for an original, so references to the original are remapped.</summary>
    public void Map(object original, object copy) => _copies[original] = copy;

    public T MappedOrSame<T>(T original) where T : class =>
        _copies.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>The value a copied member takes.</summary>
    public object? Copy(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Type or Delegate:
                return value is Delegate ? null : value;
            case EngineObject engineObject:
                return MappedOrSame(engineObject);
        }
        if (value.GetType().IsValueType)
            return value;
        if (_copies.TryGetValue(value, out var done))
            return done;
        return value switch
        {
            Array array => CopyArray(array),
            IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
            IDictionary dictionary when IsGeneric(dictionary, typeof(Dictionary<,>)) => CopyDictionary(dictionary),
            _ => CopyObject(value),
        };
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        _copies[array] = copy;
        var element = array.GetType().GetElementType()!;
        if (element.IsValueType || element == typeof(string) || array.Rank != 1)
            return copy;
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        _copies[list] = copy;
        foreach (var item in list)
            copy.Add(Copy(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary)
    {
        var copy = (IDictionary)Activator.CreateInstance(dictionary.GetType())!;
        _copies[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private object CopyObject(object value)
    {
        var plan = CopyPlan.For(value.GetType());
        object copy;
        if (plan.EveryField)
            copy = ShallowCopy(value);
        else
            copy = NewInstance(value.GetType());
        _copies[value] = copy;
        plan.Copy(value, copy, this);
        return copy;
    }

    // A fresh instance: its constructor gives the run-time members their starting values.
    private static object NewInstance(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;
}
