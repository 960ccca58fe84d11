using System;
using System.Collections.Generic;
using System.Reflection;
using System.Text;

namespace Vorn;

/// <summary>
/// Finds types by kind and by marker attribute among the types of <see cref="TypeRegistry"/>, and members of a
/// type that carry a marker. The searches are lazy: nothing is looked up until they are walked.
/// </summary>
public static partial class TypeUtil
{
    /// <summary>Equal when two fields have the same declaring type and name.</summary>
    public sealed class FieldInfoComparer : IEqualityComparer<FieldInfo>
    {
        public static readonly FieldInfoComparer Instance = new();

        public bool Equals(FieldInfo? x, FieldInfo? y) =>
            ReferenceEquals(x, y)
            || (x != null && y != null && x.DeclaringType == y.DeclaringType && string.Equals(x.Name, y.Name,
                StringComparison.Ordinal));

        public int GetHashCode(FieldInfo obj) => obj.Name.GetHashCode() ^ (obj.DeclaringType?.GetHashCode() ?? 0);
    }

    /// <summary>Concrete: not abstract, not an interface, with no open type parameters.</summary>
    private static bool IsReal(Type type) => !type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters;

    /// <summary>Every registered concrete type usable as a <typeparamref name="T"/>, itself included.</summary>
    public static IEnumerable<Type> GetAllRealTypes<T>() => GetAllRealTypes(typeof(T).IsAssignableFrom);

    public static IEnumerable<Type> GetAllRealTypes(Func<Type, bool> predicate)
    {
        foreach (var type in TypeRegistry.Types)
        {
            if (IsReal(type) && predicate(type))
            {
                yield return type;
            }
        }
    }

    /// <summary>Every registered type, abstract ones included, whose first marker <typeparamref name="A"/> passes.</summary>
    public static IEnumerable<Type> GetTypesWithAttribute<A>(Func<A, bool>? predicate)
        where A : Attribute
    {
        foreach (var type in TypeRegistry.Types)
        {
            var marker = type.GetCustomAttribute<A>(true);
            if (marker != null && (predicate == null || predicate(marker)))
            {
                yield return type;
            }
        }
    }

    public static IEnumerable<Pair<MemberInfo, A>> GetMembersWithAttribute<A>(Type type, BindingFlags flags)
        where A : Attribute =>
        WithAttribute<MemberInfo, A>(() => type.GetMembers(flags));

    public static IEnumerable<Pair<MethodInfo, A>> GetMethodsWithAttribute<A>(Type type)
        where A : Attribute =>
        WithAttribute<MethodInfo, A>(() => type.GetMethods(BindingFlags.Public | BindingFlags.Instance));

    public static IEnumerable<Pair<FieldInfo, A>> GetFieldsWithAttribute<A>(Type type)
        where A : Attribute =>
        WithAttribute<FieldInfo, A>(() => type.GetFields(BindingFlags.Public | BindingFlags.Instance));

    public static IEnumerable<Pair<PropertyInfo, A>> GetPropertiesWithAttribute<A>(Type type)
        where A : Attribute =>
        WithAttribute<PropertyInfo, A>(() => type.GetProperties(BindingFlags.Public | BindingFlags.Instance));

    // The member list is taken at the first step of each walk, not when the sequence is made.
    private static IEnumerable<Pair<M, A>> WithAttribute<M, A>(Func<M[]> members)
        where M : MemberInfo
        where A : Attribute
    {
        foreach (var member in members())
        {
            var marker = member.GetCustomAttribute<A>(true);
            if (marker != null)
            {
                yield return new Pair<M, A>(member, marker);
            }
        }
    }

    /// <summary>The marker of the first member named <paramref name="fieldName"/>, compared ignoring case.</summary>
    public static A? MemberAttribute<A>(Type type, string fieldName)
        where A : Attribute
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.IgnoreCase;
        var members = type.GetMember(fieldName, Flags);
        return members.Length == 0 ? null : members[0].GetCustomAttribute<A>(true);
    }

    /// <summary>From the most derived type up to the one just below the root object type.</summary>
    public static List<Type> GetAllBaseTypes(Type type, bool includingCurrent)
    {
        if (type.BaseType == typeof(object) || type.BaseType == null)
        {
            return [type];
        }
        var result = new List<Type>();
        for (var current = includingCurrent ? type : type.BaseType; current != null && current != typeof(object);
             current = current.BaseType)
        {
            result.Add(current);
        }
        return result;
    }

    public static FieldInfo[] GetFieldsIncludingBaseClasses(Type type, BindingFlags bindingFlags)
    {
        var seen = new HashSet<FieldInfo>(FieldInfoComparer.Instance);
        var result = new List<FieldInfo>();
        foreach (var current in GetAllBaseTypes(type, true))
        {
            foreach (var field in current.GetFields(bindingFlags))
            {
                if (seen.Add(field))
                {
                    result.Add(field);
                }
            }
        }
        return [.. result];
    }

    /// <summary>The type's name as source code writes it: "Pair&lt;Int32,List&lt;String&gt;&gt;".</summary>
    public static string SourceName(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }
        var builder = new StringBuilder(SourceMainName(type)).Append('<');
        var arguments = type.GetGenericArguments();
        for (var i = 0; i < arguments.Length; i++)
        {
            if (i > 0)
            {
                builder.Append(',');
            }
            builder.Append(SourceName(arguments[i]));
        }
        return builder.Append('>').ToString();
    }

    /// <summary>A generic type's name without its arity suffix; any other type's simple name.</summary>
    public static string SourceMainName(Type type)
    {
        var name = type.Name;
        var tick = name.IndexOf('`');
        return type.IsGenericType && tick >= 0 ? name[..tick] : name;
    }

    /// <summary>A new object by the type's registered factory; null when it has none or construction fails.</summary>
    public static T? New<T>(Type type)
        where T : class
    {
        var factory = TypeRegistry.GetFactory(type);
        if (factory == null)
        {
            return null;
        }
        object instance;
        try
        {
            instance = factory();
        }
        catch (Exception)
        {
            return null;
        }
        return (T)instance;
    }
}
