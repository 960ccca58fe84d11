namespace Vorn;

/// <summary>A fixed-point accumulator that reports when it reaches <see cref="Delta"/>.</summary>
public struct ScalarChecker
{
    public static readonly ScalarChecker One = new(FInt.One);

    public FInt Delta;
    public FInt Value;

    public ScalarChecker(FInt delta)
    {
        Delta = delta;
        Value = FInt.Zero;
    }

    public void Reset() => Value = FInt.Zero;

    /// <summary>Adds the value; on reaching the threshold starts again from 0, dropping the overshoot.</summary>
    public bool CheckElasped(FInt value)
    {
        Value += value;
        if (Value >= Delta)
        {
            Value = FInt.Zero;
            return true;
        }
        return false;
    }

    /// <summary>The progress toward the threshold.</summary>
    public readonly FInt Normalized => Value / Delta;

    /// <summary>Reads "delta" or "delta|value".</summary>
    public static ScalarChecker Parse(string text)
    {
        var pieces = text.Split(MathUtil.ValueSplitter);
        return new ScalarChecker(FInt.Parse(pieces[0]))
        {
            Value = pieces.Length >= 2 ? FInt.Parse(pieces[1]) : FInt.Zero,
        };
    }
}
