using System.Globalization;

namespace Vorn;

/// <summary>A start and a length, read from integers.</summary>
public struct SpanInt
{
    public float Start;
    public float Length;

    public SpanInt(float start, float length)
    {
        Start = start;
        Length = length;
    }

    /// <summary>Reads "start|length", or a single number for both.</summary>
    public static SpanInt Parse(string text)
    {
        var pieces = text.Split(MathUtil.ValueSplitter);
        var start = int.Parse(pieces[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var length = pieces.Length > 1
            ? int.Parse(pieces[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
            : start;
        return new SpanInt(start, length);
    }
}
