using System.Globalization;

namespace Vardelin.Content.Sounds;

/// <summary>
/// A melody written as text: degrees of the key, each with an optional length in beats after a colon (one beat when
/// left out). A ' raises a note an octave and a , lowers it; a leading # or b raises or lowers it a semitone; r is a
/// rest. Bars are divided by |, and each must hold exactly one bar's beats, which catches slips while composing.
/// </summary>
/// <example><c>3:1.5 4:0.5 5:2 | 6 5 3:2</c></example>
public static class Phrase
{
    public static IReadOnlyList<PhraseNote> Parse(string text, int beatsPerBar)
    {
        var notes = new List<PhraseNote>();
        var beat = 0.0;
        var bars = text.Split('|');
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var barStart = beat;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (body, beats) = SplitLength(token);
                if (body != "r")
                {
                    var (degree, alteration) = ParseDegree(body, token);
                    notes.Add(new PhraseNote(beat, beats, degree, alteration));
                }
                beat += beats;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 1e-9)
                throw new FormatException(FormattableString.Invariant(
                    $"Bar {bar + 1} of \"{text}\" holds {beat - barStart:G7} beats, not {beatsPerBar}."));
        }
        return notes;
    }

    /// <summary>Splits a token into its body and its length in beats.</summary>
    internal static (string Body, double Beats) SplitLength(string token)
    {
        var colon = token.IndexOf(':');
        if (colon < 0)
            return (token, 1.0);
        if (!double.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var beats)
            || beats <= 0)
            throw new FormatException($"\"{token}\" has no valid length.");
        return (token[..colon], beats);
    }

    private static (int Degree, int Alteration) ParseDegree(string body, string token)
    {
        var alteration = 0;
        var start = 0;
        while (start < body.Length && body[start] is '#' or 'b')
            alteration += body[start++] == '#' ? 1 : -1;
        var end = start;
        while (end < body.Length && char.IsAsciiDigit(body[end]))
            end++;
        if (end == start)
            throw new FormatException($"\"{token}\" names no degree.");
        var degree = int.Parse(body.AsSpan(start, end - start), CultureInfo.InvariantCulture);
        foreach (var mark in body.AsSpan(end))
        {
            degree += mark switch
            {
                '\'' => 7,
                ',' => -7,
                _ => throw new FormatException($"\"{token}\" has an unknown mark '{mark}'."),
            };
        }
        return (degree, alteration);
    }
}
