using System.Globalization;
using System.Text;

namespace Vardelin.Server.Storage;

/// <summary>
/// The key a name is unique under, so that names that look alike are one name: "Fox", "fox", "Ｆｏｘ", "Fοx" with
/// a Greek omicron and "Fox" with a zero-width space all have the key "fox".
/// </summary>
public static class NameKeys
{
    // Letters of other scripts drawn like a Latin letter, in either case, after lower-casing: Cyrillic, Greek, and
    // Latin letters without a decomposition; each letter of the first text stands for the one below it.
    private const string Drawn = "авезіјкмнопрстухьѕԁԛԝһӏ" + "αβεζηικμνορτυχϲϳ" + "ıȷłøđħɑɡß";
    private const string AsLatin = "abe3ijkmhonpctyxbsdqwhl" + "abezhikmnoptyxcj" + "ijlodhags";

    private static readonly Dictionary<char, char> LookAlikes =
        Drawn.Zip(AsLatin).ToDictionary(pair => pair.First, pair => pair.Second);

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
