/*
 * Attributes that only carry data for a tool to read by reflection; none has behaviour of its own.
 * AttributeUsage makes the compiler reject a marker on the wrong kind of target, and since
 * AllowMultiple isn't set, a target takes at most one of each.
 */
using System;

namespace Vorn.Velto;

// Markers for the inspector of an editing tool; the running game never reads them.

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CategoryAttribute(string name) : Attribute
{
    public string Name = name;
}

[AttributeUsage(AttributeTargets.All)]
public sealed class InfoAttribute : Attribute
{
    public string Name;
    public string Info;

    /// <summary>
    /// The name doubles as the info text: "Speed" alone gives both Name and Info "Speed".
    /// </summary>
    public InfoAttribute(string name)
    {
        Name = name;
        Info = name;
    }

    public InfoAttribute(string name, string info)
    {
        Name = name;
        Info = info;
    }
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute
{
    /// <summary>
    /// No constructor takes this, so it is null unless given as a named argument.
    /// </summary>
    public string? Callback;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalAttribute(string callback) : Attribute
{
    public string Callback = callback;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StringVariantsPropertyAttribute : Attribute
{
    public string? Callback;
    /// <summary>
    /// False unless set as a named argument.
    /// </summary>
    public bool NoNull;
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class Integer2Attribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class Scalar2Attribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class QuaternionEulerAttribute : Attribute;
