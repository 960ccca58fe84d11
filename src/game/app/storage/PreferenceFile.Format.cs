/*
 * Turns the preferences table into the text of its file and back. The first use of the table runs
 * Load, which cuts the text into entries and hands each to ReadEntry; Flush runs Serialize for the
 * way out. Both directions must agree on separators, escapes and type tags, so a change to one
 * needs the matching change in the other. Splitting happens on the still escaped text, and only
 * the separate parts are unescaped.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Stage;
using Vorn;

namespace Tovik.Core.Storage;

// The text of "data.txt": entries "key : value : type" joined by " ; ", with ';', ':' and '\' escaped.
public static partial class PreferenceFile
{
    /// <summary>
    /// Tags must equal the full type names Serialize writes, or stored entries stop loading.
    /// </summary>
    private const string StringTag = "System.String";
    private const string IntTag = "System.Int32";

    private static Dictionary<string, object> Load()
    {
        // Ordinal comparison keeps keys that differ only in case apart.
        var table = new Dictionary<string, object>(StringComparer.Ordinal);
        serializedInput = AtomicFile.ReadAllText(FilePath) ?? "";
        var text = serializedInput;
        // Serialized text ends in a type name, so one final line break, LF or CRLF, belongs to no
        // value and would otherwise spoil the last tag.
        if (text.EndsWith('\n'))
        {
            text = text[..^1];
            if (text.EndsWith('\r'))
                text = text[..^1];
        }
        // Empty text yields one empty piece, which is removed, so a blank file gives an empty
        // table.
        foreach (var piece in text.Split(EntrySeparator, StringSplitOptions.RemoveEmptyEntries))
            ReadEntry(table, piece);
        serializedInput = "";
        return table;
    }

    // A piece with fewer than three parts names no value and is dropped with a warning; a key met twice keeps
    // its last value, as a table written over and over would.
    private static void ReadEntry(Dictionary<string, object> table, string piece)
    {
        var parts = piece.Split(PartSeparator);
        // Surplus parts only cause a warning; the first three are still used.
        if (parts.Length > 3)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "PreferenceFile::Deserialize() parameterContent has " +
                parts.Length.ToString(CultureInfo.InvariantCulture) + " elements", null);
        }
        if (parts.Length < 3)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "PreferenceFile::Deserialize() parameterContent has " +
                parts.Length.ToString(CultureInfo.InvariantCulture) + " elements; the entry is skipped", null);
            return;
        }
        var key = Unescape(parts[0]);
        var value = Unescape(parts[1]);
        object? typed;
        try
        {
            typed = parts[2] switch
            {
                StringTag => value,
                IntTag => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture),
                "System.Int64" => long.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture),
                "System.Boolean" => bool.Parse(value),
                "System.Single" => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture),
                _ => null,
            };
        }
        catch (FormatException)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "The stored value of '" + key + "' is not a " + parts[2] +
                "; the entry is skipped", null);
            return;
        }
        // A string value is never null here, so null means a tag outside the switch.
        if (typed is null)
        {
            LogUtil.DebugLogErrorPrefix(LogPrefix, "Unsupported type: " + parts[2], null);
            return;
        }
        table[key] = typed;
    }

    private static string Serialize(Dictionary<string, object> table)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in table)
        {
            if (text.Length > 0)
                text.Append(EntrySeparator);
            text.Append(Escape(key)).Append(PartSeparator).Append(Escape(ValueText(value)))
                .Append(PartSeparator).Append(value.GetType().FullName);
        }
        return text.ToString();
    }

    /// <summary>
    /// Invariant culture matches the parsing in ReadEntry; "R" lets a float read back as the same
    /// number. A bool falls to the last case as "True", which bool.Parse accepts.
    /// </summary>
    private static string ValueText(object value) => value switch
    {
        string text => text,
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string Escape(string text)
    {
        // Backslashes go first, or those added for separators would be doubled: a;b\ becomes a;b\\
        // and then a\;b\\.
        text = text.Replace("\\", "\\\\", StringComparison.Ordinal);
        foreach (var separator in seperators)
            text = text.Replace(separator, "\\" + separator, StringComparison.Ordinal);
        return text;
    }

    // Left to right, so that an escaped backslash before a separator ("\\;") is not read as an escaped separator.
    private static string Unescape(string text)
    {
        if (!text.Contains('\\', StringComparison.Ordinal))
            return text;
        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            // Skips the backslash so the escaped character is appended; before any other
            // character, or at the end, it stays.
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] is '\\' or ';' or ':')
                i++;
            plain.Append(text[i]);
        }
        return plain.ToString();
    }
}
