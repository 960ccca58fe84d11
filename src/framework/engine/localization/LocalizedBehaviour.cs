using System.Globalization;
using Stage;

namespace Vorn.Velto.Localization;

/// <summary>A localized text's operations, shared by the plain and the rich-text label.</summary>
public interface ILocalizedText
{
    string? Key { get; set; }

    void OnEditorButtonClicked();

    void SetParameters(object?[]? newParameters);

    void SetParameter(string name, string value);

    void SetParameters(LocalizedBehaviour.NameValuePair[]? nameValue);

    void Hide();
}

/// <summary>The base of the localized label components: a text key with positional and named parameters.</summary>
public abstract class LocalizedBehaviour : Behaviour
{
    /// <summary>A named parameter: every "{Name}" in the text becomes the value.</summary>
    public struct NameValuePair
    {
        public string? Name;
        public string? Value;

        public NameValuePair(string? name, string? value)
        {
            Name = name;
            Value = value;
        }
    }

    [Authored] internal string? _key;
    [Authored] internal object?[]? _parameters;
    [Authored] internal NameValuePair[]? _namedParameters;

    /// <summary>
    /// The key's text in the current language with its parameters filled in, or null when nothing is to be done:
    /// no key, or the language is the remembered one and no update is forced. "#" and the key stand for a
    /// missing text.
    /// </summary>
    protected string? BuildText(ref LanguageInfo? rememberedLanguage, bool forceUpdate)
    {
        if (string.IsNullOrEmpty(_key))
        {
            return null;
        }
        var language = Localizator.CurrentLanguage;
        if (!forceUpdate && language == rememberedLanguage)
        {
            return null;
        }
        rememberedLanguage = language;
        var text = Localizator.GetFormattedString(_key);
        if (text.Length == 0)
        {
            text = "#" + _key;
        }
        if (_parameters is { Length: > 0 })
        {
            text = string.Format(CultureInfo.InvariantCulture, text, _parameters);
        }
        if (_namedParameters != null)
        {
            foreach (var pair in _namedParameters)
            {
                if (!string.IsNullOrEmpty(pair.Name))
                {
                    text = text.Replace("{" + pair.Name + "}", pair.Value);
                }
            }
        }
        return text;
    }
}
