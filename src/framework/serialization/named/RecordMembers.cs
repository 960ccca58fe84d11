using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorn.Serialization;

/// <summary>
/// Per record class, the table from member name to (value type, setter) that text fills records through: instance
/// fields first, public or not, with inherited ones except private fields of base classes; then properties by the
/// same rules. Made once per class, the first time a text names one of its members.
/// </summary>
public static class RecordMembers
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), Member?> Members = new();

    /// <summary>A settable member; <see cref="Set"/> is null for a property without a setter.</summary>
    public sealed record Member(Type ValueType, Action<object, object?>? Set);

    public static Member? Find(Type type, string name) => Members.GetOrAdd((type, name), static key =>
    {
        var (type, name) = key;
        if (type.GetField(name, InstanceMembers) is { } field)
            return new Member(field.FieldType, field.SetValue);
        foreach (var property in type.GetProperties(InstanceMembers))
        {
            if (property.Name != name || property.GetIndexParameters().Length != 0)
                continue;
            var setter = property.GetSetMethod(true);
            return new Member(property.PropertyType,
                setter == null ? null : (record, value) => setter.Invoke(record, [value]));
        }

        return null;
    });

    /// <summary>The record bases' way of setting a member from the serializer's current value.</summary>
    public static void SetParameter(object record, string name, NamedSerializer serializer)
    {
        if (Find(record.GetType(), name) is not { } member)
        {
            serializer.Error = NamedSerializer.ErrorCode.WrongName;
            return;
        }

        if (member.Set == null)
        {
            serializer.Error = NamedSerializer.ErrorCode.CanNotWrite;
            return;
        }

        var value = serializer.ReadTypedValue(member.ValueType);
        if (serializer.Error == NamedSerializer.ErrorCode.None)
            member.Set(record, value);
    }
}
