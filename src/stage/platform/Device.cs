using System.Globalization;

namespace Stage;

/// <summary>The device: its id in this profile and its locale. Tests may set the locale.</summary>
public static class Device
{
    public const string IdFileName = "device-id";

    private static string? _id;
    private static string? _idFolder;
    private static string? _language;
    private static string? _languageCode;
    private static string? _languageId;

    /// <summary>A random id made once for the profile and kept in it, readable by the user alone.</summary>
    public static string Id
    {
        get
        {
            var folder = Paths.PersistentData;
            if (_id is not null && _idFolder == folder)
                return _id;
            var path = Path.Combine(folder, IdFileName);
            var stored = AtomicFile.Read(path, text => Guid.TryParseExact(text.Trim(), "N", out _)
                ? text.Trim()
                : throw new FormatException("The device id is not a valid id."));
            if (stored is null)
            {
                stored = Guid.NewGuid().ToString("N");
                AtomicFile.WriteAllText(Paths.InProfile(IdFileName), stored, ownerOnly: true);
            }
            _idFolder = folder;
            return _id = stored;
        }
    }

    /// <summary>The system language's English name, such as "English" or "Russian".</summary>
    public static string Language
    {
        get => _language ??= Neutral().EnglishName;
        set => _language = value;
    }

    /// <summary>The two-letter code of the system language, such as "en".</summary>
    public static string LanguageCode
    {
        get => _languageCode ??= Neutral().TwoLetterISOLanguageName;
        set => _languageCode = value;
    }

    /// <summary>The system locale's tag, such as "en-US".</summary>
    public static string LanguageId
    {
        get => _languageId ??= CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en";
        set => _languageId = value;
    }

    internal static void Reset()
    {
        _id = null;
        _idFolder = null;
        _language = null;
        _languageCode = null;
        _languageId = null;
    }

    // The invariant culture stands for no language at all; English is what a player would then expect.
    private static CultureInfo Neutral()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && culture.Parent != culture && culture.Parent != CultureInfo.InvariantCulture)
            culture = culture.Parent;
        return culture.Equals(CultureInfo.InvariantCulture) ? CultureInfo.GetCultureInfo("en") : culture;
    }
}
