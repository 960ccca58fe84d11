using System.Globalization;

namespace Vorn;

/// <summary>A closed interval with a uniform random draw; its text form is "min|max", "min-max" or one number.</summary>
public struct RangeFloat
{
    public float Min;
    public float Max;

    public RangeFloat(float value)
    {
        Min = value;
        Max = value;
    }

    public RangeFloat(float min, float max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Both ends can be drawn.</summary>
    public readonly float Random() => Stage.Random.Range(Min, Max);

    /// <summary>Numbers are read in the invariant culture, so a table parses alike on every desktop.</summary>
    public static bool TryParse(string text, out RangeFloat range)
    {
        range = default;
        return RangeText.TryParse<float>(text, Parse, out range.Min, out range.Max);
    }

    private static bool Parse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value);
}
