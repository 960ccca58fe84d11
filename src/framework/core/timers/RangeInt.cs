using System.Globalization;

namespace Vorn;

/// <summary>A closed interval of integers, both ends included; text form as <see cref="RangeFloat"/>.</summary>
public struct RangeInt
{
    public int Min;
    public int Max;

    public RangeInt(int value)
    {
        Min = value;
        Max = value;
    }

    public RangeInt(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public readonly int Length => Max - Min;

    public readonly float GetNormalized(int value) => (value - (float)Min) / (Max - Min);

    /// <summary>An integer from <see cref="Min"/> to <see cref="Max"/>, both included.</summary>
    public readonly int Random() => Stage.Random.Range(Min, Max + 1);

    public static bool TryParse(string text, out RangeInt range)
    {
        range = default;
        return RangeText.TryParse<int>(text, Parse, out range.Min, out range.Max);
    }

    private static bool Parse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
