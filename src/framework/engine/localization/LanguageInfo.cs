using System.Collections.Generic;

namespace Vorn.Velto.Localization;

/// <summary>One language of the localization table: its name, direction, locale tag and texts by key.</summary>
public sealed class LanguageInfo
{
    private readonly Dictionary<string, string> _strings = [];

    public LanguageInfo(string name, bool isRightToLeft, string tag)
    {
        Name = name;
        IsRightToLeft = isRightToLeft;
        Tag = tag;
    }

    /// <summary>The header field; also what is stored as the chosen language and listed for the player.</summary>
    public string Name { get; }

    public bool IsRightToLeft { get; }

    public string Tag { get; }

    /// <summary>Sets the key's text, replacing an earlier one.</summary>
    public void AddString(string tid, string text) => _strings[tid] = text;

    /// <summary>The key's text, or the empty text when the key is missing.</summary>
    public string GetString(string key) => _strings.TryGetValue(key, out var text) ? text : "";

    /// <summary>Adds to the set every character of this language's texts that the font cannot show.</summary>
    public void GetMissingCharachters(System.Func<char, bool> fontHasCharacter, ISet<char> missing)
    {
        foreach (var text in _strings.Values)
        {
            foreach (var c in text)
            {
                if (!char.IsControl(c) && !fontHasCharacter(c))
                {
                    missing.Add(c);
                }
            }
        }
    }
}
