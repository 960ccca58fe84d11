namespace Vardelin.Content.Sounds;

/// <summary>
/// A chord progression written as text: the degree of each chord's root, stacked in thirds of the key, with an
/// optional shape after a dot (.7 adds the seventh, .9 the ninth, .s2 and .s4 replace the third) and an optional
/// length in beats after a colon (one bar when left out). Bars are divided by | and must be filled exactly.
/// </summary>
/// <example><c>1 | 6.7 | 4:2 5.s4:2 | 5</c></example>
public static class Progression
{
    public static IReadOnlyList<ChordSpan> Parse(string text, int beatsPerBar)
    {
        var chords = new List<ChordSpan>();
        var beat = 0.0;
        var bars = text.Split('|');
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var barStart = beat;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (body, beats) = token.Contains(':') ? Phrase.SplitLength(token) : (token, beatsPerBar);
                chords.Add(new ChordSpan(beat, beats, Stack(body, token)));
                beat += beats;
            }
            if (Math.Abs(beat - barStart - beatsPerBar) > 1e-9)
                throw new FormatException(FormattableString.Invariant(
                    $"Bar {bar + 1} of \"{text}\" holds {beat - barStart:G7} beats, not {beatsPerBar}."));
        }
        return chords;
    }

    private static int[] Stack(string body, string token)
    {
        var dot = body.IndexOf('.');
        var rootText = dot < 0 ? body : body[..dot];
        if (rootText.Length != 1 || rootText[0] is < '1' or > '7')
            throw new FormatException($"\"{token}\" names no chord root from 1 to 7.");
        var root = rootText[0] - '0';
        return (dot < 0 ? "" : body[(dot + 1)..]) switch
        {
            "" => [root, root + 2, root + 4],
            "7" => [root, root + 2, root + 4, root + 6],
            "9" => [root, root + 2, root + 4, root + 8],
            "s2" => [root, root + 1, root + 4],
            "s4" => [root, root + 3, root + 4],
            var shape => throw new FormatException($"\"{token}\" has an unknown shape \"{shape}\"."),
        };
    }
}
