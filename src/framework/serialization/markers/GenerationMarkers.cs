using System;

namespace Vorn.Serialization;

/// <summary>A class whose stream body code is generated.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class GenerateStreamSerializationAttribute : Attribute;

/// <summary>A class whose named-value code is generated.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class GenerateNamedSerializationAttribute : Attribute
{
    public GenerateNamedSerializationAttribute()
    {
    }

    /// <summary>Takes further names for the generator; they are not kept.</summary>
    public GenerateNamedSerializationAttribute(params string[] additionalNames)
    {
        _ = additionalNames;
    }
}

/// <summary>A member left out of generated serialization.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OmitSerializationAttribute : Attribute;

/// <summary>The object reference writer and reader of the stream serializer.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ObjectSerializationMethodAttribute : Attribute;

/// <summary>The delegate list writer and reader of the stream serializer.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EventSerializationMethodAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class AddOnReadingCompleteMethodAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class InvokeAfterDeserializationAttribute : Attribute;

/// <summary>Whether a generated body carries live state or template settings.</summary>
public enum SerializationStyle
{
    State = 0,
    Template = 1,
}
