/*
 * Pairs two fixed-point stats as the ends of a range, each with its own modifier; Parse takes them
 * in the order written.
 */
namespace Vorn;

public partial struct MinMaxProperty
{
    public ModifiablePropertyScalar Min;
    public ModifiablePropertyScalar Max;

    /// <summary>Reads "min|max", or one number for both.</summary>
    public static MinMaxProperty Parse(string text)
    {
        var parts = text.Split(MathUtil.ValueSplitter);
        var min = FInt.Parse(parts[0]);
        // Parts after the second are ignored.
        var max = parts.Length >= 2 ? FInt.Parse(parts[1]) : min;
        return new MinMaxProperty { Min = new ModifiablePropertyScalar(min), Max = new ModifiablePropertyScalar(max) };
    }
}
