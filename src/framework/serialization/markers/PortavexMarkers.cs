using System;

namespace Vorn.Serialization;

// Markers that label the roles of the stream interfaces for the serialization code generator; they carry no
// behaviour at run time.

[AttributeUsage(AttributeTargets.Interface)]
public sealed class PortavexInterfaceAttribute : Attribute;

[AttributeUsage(AttributeTargets.Property)]
public sealed class PortavexTypeIdAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexWriteAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexReadAttribute : Attribute;

[AttributeUsage(AttributeTargets.Interface)]
public sealed class PortavexDataAttribute : Attribute;

[AttributeUsage(AttributeTargets.Property)]
public sealed class PortavexIndexAttribute : Attribute;

[AttributeUsage(AttributeTargets.Interface)]
public sealed class PortavexLinkerAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexLinkerAddAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexLinkerGetAttribute : Attribute;

[AttributeUsage(AttributeTargets.Interface)]
public sealed class PortavexTypeCreatorAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexTypeCreatorAddTypeAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexTypeCreatorAddGenericTypeAttribute : Attribute;

/// <summary>Marks the hook a record runs when it is written.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexOnSerialization : Attribute;

/// <summary>Marks the hook a record runs when it is read.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PortavexOnDeserialization : Attribute;
