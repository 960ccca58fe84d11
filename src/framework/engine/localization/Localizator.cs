using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Vorn.Velto.Localization;

/// <summary>
/// Every text the player sees, from one localization table: a CSV text with a column per language and a row per
/// key. Texts come in the current language, which the configuration asset chooses.
/// </summary>
public static class Localizator
{
    public const string KeyColumnName = "Key";

    public static readonly string LogPrefix = LogUtil.CreateLogPrefix("Localizator");

    private static IReadOnlyList<LanguageInfo> _languages = [];
    private static bool _isLoaded;

    public static bool IsLoaded => _isLoaded;

    /// <summary>The languages in table column order; replaced as a whole by each load.</summary>
    public static IReadOnlyList<LanguageInfo> Languages => _languages;

    public static LanguageInfo CurrentLanguage => LocalizatorConfig.Instance!.CurrentLanguage;

    /// <summary>
    /// Reads the table, then chooses the language again: a reload keeps the chosen language when the new table
    /// has one of the same name. A bad header or row stops the load with an error; the table still counts as
    /// loaded.
    /// </summary>
    public static void LoadFromCsv(string localizationCsv)
    {
        _isLoaded = true;
        var reader = new CsvRecords(localizationCsv);
        var header = reader.Read() ?? [];
        var tags = reader.Read() ?? [];
        var directions = reader.Read() ?? [];
        var key = header.Count > 0 ? header[0] : "";
        if (key != KeyColumnName)
        {
            throw new FormatException(string.Format(CultureInfo.InvariantCulture,
                "Заголовок столбка ключевого поля не соответствует установленному {0}!={1}", key, KeyColumnName));
        }
        var count = header.Count - 1;
        var languages = new List<LanguageInfo>(count);
        for (var c = 1; c <= count; c++)
        {
            var direction = directions[c];
            var isRightToLeft = direction.Length != 0 && bool.Parse(direction);
            languages.Add(new LanguageInfo(header[c], isRightToLeft, tags[c]));
        }
        while (reader.Read() is { } row)
        {
            if (row is [""])
            {
                // A blank line, such as one closing the file, holds no key.
                continue;
            }
            // Every language's field must be there; a short row is an index error, as for the other rows.
            _ = row[count];
            for (var i = 0; i < count; i++)
            {
                languages[i].AddString(row[0], row[i + 1]);
            }
        }
        _languages = languages.AsReadOnly();
        LocalizatorConfig.Instance!.Initialize(null, false);
    }

    public static void UpdateFromCsv(string localizationCSV) => LoadFromCsv(localizationCSV);

    public static void LoadTextsFromLocalizatorConfig() =>
        LoadFromCsv(LocalizatorConfig.Instance!.LocalizationAsset?.Text ?? "");

    /// <summary>The key's text in the current language; the empty text for a missing key.</summary>
    public static string GetString(string key) => CurrentLanguage.GetString(key);

    /// <summary>The key's text with every "&lt;br&gt;" turned into a line break.</summary>
    public static string GetFormattedString(string key) => GetString(key).Replace("<br>", "\n");

    /// <summary>As <see cref="GetFormattedString(string)"/>, cut to that many characters and "..." when longer.</summary>
    public static string GetFormattedString(string key, int maxSymbols)
    {
        var text = GetFormattedString(key);
        return text.Length > maxSymbols ? text[..maxSymbols] + "..." : text;
    }

    /// <summary>One text per language: the language's first two letters, then the text in quotes.</summary>
    public static string[] GetAllString(string id)
    {
        var texts = new string[_languages.Count];
        for (var i = 0; i < texts.Length; i++)
        {
            var language = _languages[i];
            texts[i] = language.Name[..Math.Min(2, language.Name.Length)] + " '" + language.GetString(id) + "'";
        }
        return texts;
    }

    /// <summary>The title split around its first "{0}" (or else "{1}"), with the language name in the middle.</summary>
    public static string[] GetSplittedTitle(string formatTitle, string currentLanguageName1,
        string currentLanguageName2)
    {
        foreach (var (placeholder, name) in new[] { ("{0}", currentLanguageName1), ("{1}", currentLanguageName2) })
        {
            var at = formatTitle.IndexOf(placeholder, StringComparison.Ordinal);
            if (at >= 0)
            {
                return [formatTitle[..at], name, formatTitle[(at + placeholder.Length)..]];
            }
        }
        return [formatTitle, "", ""];
    }

    /// <summary>Forgets the table; for tests.</summary>
    internal static void Unload()
    {
        _languages = [];
        _isLoaded = false;
    }
}
