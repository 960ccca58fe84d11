using System.Globalization;
using System.Text;

namespace Vardelin.Server.Storage;

/// <summary>
/// The key a name is unique under, so that names that look alike are one name: "Fox", "fox", "Ｆｏｘ", "Fοx" with
/// a Greek omicron and "Fox" with a zero-width space all have the key "fox".
/// </summary>
public static class NameKeys
{
    // Letters of other scripts drawn like a Latin letter, in either case, after lower-casing.
    private static readonly Dictionary<char, char> LookAlikes = new()
    {
        // Cyrillic
        ['а'] = 'a', ['в'] = 'b', ['е'] = 'e', ['з'] = '3', ['і'] = 'i', ['ј'] = 'j', ['к'] = 'k', ['м'] = 'm',
        ['н'] = 'h', ['о'] = 'o', ['п'] = 'n', ['р'] = 'p', ['с'] = 'c', ['т'] = 't', ['у'] = 'y', ['х'] = 'x',
        ['ь'] = 'b', ['ѕ'] = 's', ['ԁ'] = 'd', ['ԛ'] = 'q', ['ԝ'] = 'w', ['һ'] = 'h', ['ӏ'] = 'l', ['ɡ'] = 'g',
        // Greek
        ['α'] = 'a', ['β'] = 'b', ['ε'] = 'e', ['ζ'] = 'z', ['η'] = 'h', ['ι'] = 'i', ['κ'] = 'k', ['μ'] = 'm',
        ['ν'] = 'n', ['ο'] = 'o', ['ρ'] = 'p', ['τ'] = 't', ['υ'] = 'y', ['χ'] = 'x', ['ϲ'] = 'c', ['ϳ'] = 'j',
        // Latin letters without a decomposition
        ['ı'] = 'i', ['ȷ'] = 'j', ['ł'] = 'l', ['ø'] = 'o', ['đ'] = 'd', ['ħ'] = 'h', ['ɑ'] = 'a', ['ß'] = 's',
    };

    /// <summary>
    /// Compatibility forms become their plain letters (full-width, ligatures), accents go, digits of any script
    /// become 0 to 9, invisible and space characters go, case goes, and look-alike letters become the Latin one.
    /// </summary>
    public static string Key(string name)
    {
        var decomposed = name.Normalize(NormalizationForm.FormKD);
        var key = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
        {
            switch (CharUnicodeInfo.GetUnicodeCategory(c))
            {
                case UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
                    or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Control:
                    continue;
                case UnicodeCategory.DecimalDigitNumber:
                    key.Append((char)('0' + CharUnicodeInfo.GetDecimalDigitValue(c)));
                    continue;
            }

            var lower = char.ToLowerInvariant(c);
            key.Append(LookAlikes.TryGetValue(lower, out var latin) ? latin : lower);
        }

        return key.ToString();
    }
}
