namespace Vorn.Serialization.Zuq;

/// <summary>One number of an ability's tooltip: its name, its text and an optional format for showing it.</summary>
public readonly struct ParameterDescription(string name, string value, string format)
{
    public readonly string Name = name;

    /// <summary>The text to show; empty when a reference could not be resolved.</summary>
    public readonly string Value = value;

    /// <summary>The format a reference asked for; empty when none.</summary>
    public readonly string Format = format;

    public override string ToString() => $"{Name} = {Value}" + (Format.Length == 0 ? "" : ":" + Format);
}
