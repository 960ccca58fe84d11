namespace Vorn;

/// <summary>The text form shared by the ranges: "min|max", else "min-max", or one number for both ends.</summary>
internal static class RangeText
{
    public delegate bool NumberParser<T>(string text, out T value);

    /// <summary>
    /// Tries '|' and then '-'. On failure the ends hold what the last attempt left: a '-' pair whose second part
    /// is no number keeps its first end and 0.
    /// </summary>
    public static bool TryParse<T>(string text, NumberParser<T> parse, out T min, out T max) =>
        TryParse(text, '|', parse, out min, out max) || TryParse(text, '-', parse, out min, out max);

    private static bool TryParse<T>(string text, char splitChar, NumberParser<T> parse, out T min, out T max)
    {
        var parts = text.Split(splitChar);
        if (parts.Length > 1)
        {
            max = default!;
            return parse(parts[0], out min) && parse(parts[1], out max);
        }
        var parsed = parse(parts[0], out min);
        max = min;
        return parsed;
    }
}
