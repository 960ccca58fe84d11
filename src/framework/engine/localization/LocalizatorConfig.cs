using Stage;

namespace Vorn.Velto.Localization;

/// <summary>The configuration asset of the localization: the table and the chosen language.</summary>
public sealed class LocalizatorConfig : ScriptableObjectSingleton<LocalizatorConfig>
{
    public const string PathToLocalizationFileInBundle = "Assets/AssetBundle/Config/Localization.csv";
    public const string PathToLocalizationConfigInBundle = "Assets/AssetBundle/Config/LocalizationConfig.asset";
    public const string FileName = "Config/LocalizationConfig";
    public const string MenuName = "Data/LocalizationConfig";

    [Authored]
    private TextAsset? _localizationAsset;

    [Authored]
    private string _languageOverride = "";

    private LanguageInfo? _currentLanguage;

    public TextAsset? LocalizationAsset
    {
        get => _localizationAsset;
        set => _localizationAsset = value;
    }

    /// <summary>The chosen language; chosen first when there is none. Setting stores it unchecked.</summary>
    public LanguageInfo CurrentLanguage
    {
        get
        {
            if (_currentLanguage == null)
            {
                Initialize(null, false);
            }
            return _currentLanguage!;
        }
        set => _currentLanguage = value;
    }

    public string LanguageOverrideName
    {
        get => _languageOverride;
        set => _languageOverride = value ?? "";
    }

    /// <summary>The language named by the override, or null.</summary>
    public LanguageInfo? LanguageOverride => Find(language => language.Name == _languageOverride);

    public void SetForcedLanguage(LanguageInfo language) => _currentLanguage = language;

    /// <summary>
    /// Loads the table when needed and chooses the language: the one named (or else the current one's name), else
    /// the device locale's tag or language code, else the system language's name, else the first column. Every
    /// call chooses again; the flag is not read.
    /// </summary>
    public void Initialize(string? settingsLanguage, bool forceNewLanguage)
    {
        if (!Localizator.IsLoaded)
        {
            Localizator.LoadTextsFromLocalizatorConfig();
        }
        settingsLanguage ??= _currentLanguage?.Name;
        _currentLanguage = Find(language => language.Name == settingsLanguage)
            ?? Find(language => language.Tag == Device.LanguageId)
            ?? Find(language => language.Tag == Device.LanguageCode)
            ?? Find(language => language.Name == Device.Language)
            ?? Localizator.Languages[0];
    }

    private static LanguageInfo? Find(System.Func<LanguageInfo, bool> match)
    {
        foreach (var language in Localizator.Languages)
        {
            if (match(language))
            {
                return language;
            }
        }
        return null;
    }
}
