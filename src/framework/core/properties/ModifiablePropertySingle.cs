using System.Collections.Generic;
using System.Globalization;
using Vorn.Serialization;

namespace Vorn;

/// <summary>
/// A unit stat: Value = max(0, Initial × (1 + Modifier)). Effects apply multipliers under their own identity as
/// source, and only the strongest active buff and the strongest active debuff count.
/// </summary>
public partial class ModifiablePropertySingle
{
    public const int TypeID = 2;

    public float Initial;
    public float Value;
    public float Modifier;
    // The run-time buff bookkeeping never travels: a peer rebuilds it from the effects it applies.
    [OmitSerialization] private Modification? _currentBuff;
    [OmitSerialization] private Modification? _currentDebuff;
    [OmitSerialization] public List<Modification>? _buffs;
    [OmitSerialization] public List<Modification>? _debuffs;

    public int BufferIndex { get; set; }

    /// <summary>One applied multiplier: its source, compared by identity, and its amount (multiplier − 1).</summary>
    public readonly record struct Modification(object Source, float Amount);

    public static ModifiablePropertySingle Create(float value) => new() { Initial = value, Value = value };

    public static implicit operator float(ModifiablePropertySingle property) => property.Value;

    public void ModifyAdd(float modifier)
    {
        Modifier += modifier;
        Value = Initial + Initial * Modifier;
    }

    public void ModifyNoNegative(float modifier)
    {
        ModifyAdd(modifier);
        ClampNegative();
    }

    /// <summary>Adds a flat amount, expressed as a modifier of the base value.</summary>
    public void AddValueNoNegative(float value)
    {
        Modifier += value / Initial;
        Value = Initial + Initial * Modifier;
        ClampNegative();
    }

    public float AdditionalValueToModifier(float value) => value / Initial;

    /// <summary>Scales a factor by the base value.</summary>
    public float GetModified(float modifier) => Initial * modifier;

    /// <summary>Rebases the stat; the buffs and debuffs stay.</summary>
    public void SetInitial(float value)
    {
        Initial = value;
        Value = System.MathF.Max(0f, Modifier * value + value);
    }

    public void ClampNegative() => Value = System.MathF.Max(Value, 0f);

    public void SetWithModifierChange(float value)
    {
        Value = value;
        Modifier = value / Initial - 1f;
    }

    public void ResetToModifier() => Value = Initial + Initial * Modifier;

    /// <summary>
    /// Back to the base value. The recorded effects go too: a counting entry kept here would later be removed
    /// from a modifier that no longer holds it, and corrupt the stat.
    /// </summary>
    public void Reset()
    {
        Value = Initial;
        Modifier = 0f;
        _currentBuff = null;
        _currentDebuff = null;
        _buffs?.Clear();
        _debuffs?.Clear();
    }

    public static ModifiablePropertyScalar Parse(string text) => ModifiablePropertyScalar.Parse(text);

    /// <summary>
    /// "value (initial*modifier)", made for people to read and so in their culture: "12.5 (10*0.25)", or
    /// "12,5 (10*0,25)" where the decimal mark is a comma.
    /// </summary>
    public override string ToString() => Text(Value) + " (" + Text(Initial) + "*" + Text(Modifier) + ")";

    private static string Text(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
