namespace Vorn;

/// <summary>A fixed-point value kept between a minimum and a maximum; only their current values are consulted.</summary>
public partial struct RangedProperty
{
    public ModifiablePropertyScalar Value;
    public ModifiablePropertyScalar Min;
    public ModifiablePropertyScalar Max;

    public static RangedProperty Create(FInt value, FInt max) => new()
    {
        Value = new ModifiablePropertyScalar(value),
        Min = new ModifiablePropertyScalar(FInt.Zero),
        Max = new ModifiablePropertyScalar(max),
    };

    public static RangedProperty CreateMaxed(FInt value) => Create(value, value);

    /// <summary>The position of the value between the minimum (0) and the maximum (1).</summary>
    public readonly FInt Normalized => (Value.Value - Min.Value) / (Max.Value - Min.Value);

    public readonly bool IsMaxed => Value.Value >= Max.Value;

    public readonly FInt DeltaToMax => Max.Value - Value.Value;

    /// <summary>Stores the value clamped into the range; false when it had to be clamped.</summary>
    public bool SetValue(FInt value)
    {
        if (value < Min.Value)
        {
            Value.Value = Min.Value;
            return false;
        }
        if (value > Max.Value)
        {
            Value.Value = Max.Value;
            return false;
        }
        Value.Value = value;
        return true;
    }

    /// <summary>Applies the delta within the range and returns the change actually made.</summary>
    public FInt Change(FInt delta)
    {
        var old = Value.Value;
        var candidate = MathUtil.Clamp(old + delta, Min.Value, Max.Value);
        if (candidate == old)
        {
            return FInt.Zero;
        }
        Value.Value = candidate;
        return candidate - old;
    }

    public static bool operator >=(RangedProperty a, FInt b) => a.Value.Value >= b;
    public static bool operator <=(RangedProperty a, FInt b) => a.Value.Value <= b;
    public static bool operator >(RangedProperty a, FInt b) => a.Value.Value > b;
    public static bool operator <(RangedProperty a, FInt b) => a.Value.Value < b;
    public static bool operator >=(RangedProperty a, int b) => a.Value.Value >= b;
    public static bool operator <=(RangedProperty a, int b) => a.Value.Value <= b;
    public static bool operator >(RangedProperty a, int b) => a.Value.Value > b;
    public static bool operator <(RangedProperty a, int b) => a.Value.Value < b;

    public static implicit operator FInt(RangedProperty property) => property.Value.Value;

    public static explicit operator int(RangedProperty property) => (int)property.Value.Value;

    public static explicit operator float(RangedProperty property) => property.Value.Value.Float;

    public override readonly string ToString() => Value.Value + "|" + Min.Value + "|" + Max.Value;

    /// <summary>Reads "value|min|max", "min|max" (the value at the minimum) or one number for all three.</summary>
    public static RangedProperty Parse(string text)
    {
        var parts = text.Split(MathUtil.ValueSplitter);
        FInt value, min, max;
        if (parts.Length >= 3)
        {
            (value, min, max) = (FInt.Parse(parts[0]), FInt.Parse(parts[1]), FInt.Parse(parts[2]));
        }
        else if (parts.Length == 2)
        {
            (min, max) = (FInt.Parse(parts[0]), FInt.Parse(parts[1]));
            value = min;
        }
        else
        {
            value = min = max = FInt.Parse(parts[0]);
        }
        return new RangedProperty
        {
            Value = new ModifiablePropertyScalar(value),
            Min = new ModifiablePropertyScalar(min),
            Max = new ModifiablePropertyScalar(max),
        };
    }
}
