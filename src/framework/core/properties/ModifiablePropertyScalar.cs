/*
 * Holds a base, a summed modifier and the cached result that the conversions and comparisons read.
 * Modifying methods rewrite the cache themselves, while code that sets Initial or Modifier
 * directly must call ResetToModifier. As a struct it is copied on assignment, so change it in the
 * field that owns it.
 */
namespace Vorn;

/// <summary>A fixed-point stat: Value = Initial + Initial × Modifier.</summary>
public partial struct ModifiablePropertyScalar
{
    public FInt Initial;
    public FInt Value;
    public FInt Modifier;

    public ModifiablePropertyScalar(FInt initial)
    {
        Initial = initial;
        Value = initial;
        Modifier = FInt.Zero;
    }

    public void Modify(FInt modifier)
    {
        Modifier += modifier;
        // Modifiers add up, not compound: from 10, two calls with 0.5 give 20, not 22.5.
        Value = Initial + Initial * Modifier;
    }

    public void ModifyNoNegative(FInt modifier)
    {
        Modify(modifier);
        ClampNegative();
    }

    /// <summary>
    /// Modifier keeps its full sum: 10 at -1.5 shows 0, and a later +1 gives 5.
    /// </summary>
    public void ClampNegative() => Value = MathUtil.Max(Value, FInt.Zero);

    public void SetWithModifierChange(FInt value)
    {
        Value = value;
        // Solves the formula for the modifier: 15 over an Initial of 10 gives 0.5. Initial must
        // not be zero.
        Modifier = value / Initial - 1;
    }

    public void ResetToModifier() => Value = Initial + Initial * Modifier;

    public void Reset()
    {
        Value = Initial;
        Modifier = FInt.Zero;
    }

    public readonly float Float => Value.Float;

    public static implicit operator FInt(ModifiablePropertyScalar property) => property.Value;

    public static explicit operator int(ModifiablePropertyScalar property) => (int)property.Value;

    public static explicit operator float(ModifiablePropertyScalar property) => property.Value.Float;

    public override readonly string ToString() => Value.ToString() + " (" + Initial + "*" + Modifier + ")";

    /// <summary>"initial:modifier", the form <see cref="Parse"/> reads.</summary>
    public readonly string ToSaveString() => Initial + ":" + Modifier;

    /// <summary>Reads "initial:modifier"; the modifier may be left out.</summary>
    public static ModifiablePropertyScalar Parse(string text)
    {
        var parts = text.Split(':');
        var result = new ModifiablePropertyScalar(FInt.Parse(parts[0]));
        if (parts.Length > 1)
        {
            // The text carries no Value, so Modify recomputes it.
            result.Modify(FInt.Parse(parts[1]));
        }
        return result;
    }
}
