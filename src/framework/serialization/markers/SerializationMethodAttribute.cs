using System;

namespace Vorn.Serialization;

/// <summary>A value reader or writer of the named serializer, by the kind of value it handles.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SerializationMethodAttribute(SerializationMethodAttribute.Type methodType) : Attribute
{
    public enum Type
    {
        Simple = 0,
        Enum = 1,
        Object = 2,
        Array = 3,
    }

    public SerializationMethodAttribute()
        : this(Type.Simple)
    {
    }

    public Type MethodType { get; } = methodType;
}
