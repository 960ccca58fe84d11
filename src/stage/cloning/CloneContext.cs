using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// One clone under way: the map from each original inside the cloned tree to its copy. A reference to something
/// in the map is remapped to the copy; an engine object outside the tree stays shared; arrays, lists, dictionaries
/// and plain objects are copied, each once, so shared and circular references keep their shape. How to copy each
/// type is worked out once and kept.
/// </summary>
internal sealed class CloneContext
{
    private static readonly ConcurrentDictionary<Type, Func<object, CloneContext, object>> Copiers = new();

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
            case null or Delegate:
                return null;
            case string or Type:
                return value;
            case EngineObject engineObject:
                return MappedOrSame(engineObject);
        }
        var type = value.GetType();
        if (type.IsValueType)
            return value;
        if (_copies.TryGetValue(value, out var done))
            return done;
        return Copiers.GetOrAdd(type, MakeCopier)(value, this);
    }

    private static Func<object, CloneContext, object> MakeCopier(Type type)
    {
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var flat = element.IsValueType || element == typeof(string) || type.GetArrayRank() != 1;
            return (value, context) => context.CopyArray((Array)value, flat);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var create = Constructor<IList>(type);
            return (value, context) => context.CopyList((IList)value, create());
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var create = Constructor<IDictionary>(type);
            return (value, context) => context.CopyDictionary((IDictionary)value, create());
        }
        var plan = CopyPlan.For(type);
        if (plan.EveryField)
            return (value, context) => context.Fill(value, ShallowCopy(value), plan);
        // A fresh instance: its constructor gives the run-time members their starting values.
        var make = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes) is { } constructor
            ? Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(constructor), typeof(object))).Compile()
            : () => RuntimeHelpers.GetUninitializedObject(type);
        return (value, context) => context.Fill(value, make(), plan);
    }

    private object Fill(object original, object copy, CopyPlan plan)
    {
        _copies[original] = copy;
        plan.Copy(original, copy, this);
        return copy;
    }

    private Array CopyArray(Array array, bool flat)
    {
        var copy = (Array)array.Clone();
        _copies[array] = copy;
        if (!flat)
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
        }
        return copy;
    }

    private IList CopyList(IList list, IList copy)
    {
        _copies[list] = copy;
        foreach (var item in list)
            copy.Add(Copy(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary dictionary, IDictionary copy)
    {
        _copies[dictionary] = copy;
        foreach (DictionaryEntry entry in dictionary)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private static Func<T> Constructor<T>(Type type) =>
        Expression.Lambda<Func<T>>(Expression.Convert(Expression.New(type), typeof(T))).Compile();
}
