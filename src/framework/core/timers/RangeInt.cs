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

    public static bool TryParse(string text, out RangeInt range) =>
        TryParse(text, out range, '|') || TryParse(text, out range, '-');

    private static bool TryParse(string text, out RangeInt range, char splitChar)
    {
        range = default;
        var parts = text.Split(splitChar);
        if (parts.Length > 1)
        {
            if (!Parse(parts[0], out range.Min))
            {
                return false;
            }
            return Parse(parts[1], out range.Max);
        }
        if (!Parse(parts[0], out var value))
        {
            return false;
        }
        range = new RangeInt(value);
        return true;
    }

    private static bool Parse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
