using System.Text.Json;
using Stage;

namespace Vorn.Velto.Settings;

/// <summary>A stored setting that can go back to its default.</summary>
public interface IAccountProperty
{
    void Reset();
}

/// <summary>
/// A setting kept on the device as the JSON text of its value under its own key in the stored preferences: read
/// once, on the first use, and saved on every change.
/// </summary>
public class AccountProperty<T> : IAccountProperty
{
    private static readonly string LogPrefix = LogUtil.CreateLogPrefix("AccountProperty");

    private readonly string _preferenceKey;
    private bool _isCached;
    private T _cachedValue = default!;
    private readonly T _defaultValue;

    public AccountProperty(string preferenceKey, T defaultValue)
    {
        _preferenceKey = preferenceKey;
        _defaultValue = defaultValue;
    }

    public string PreferenceKey => _preferenceKey;

    public T Value
    {
        get
        {
            if (_isCached)
            {
                return _cachedValue;
            }
            _isCached = true;
            _cachedValue = Read();
            return _cachedValue;
        }
        set
        {
            _cachedValue = value;
            _isCached = true;
            Save();
        }
    }

    public static implicit operator T(AccountProperty<T> property) => property.Value;

    /// <summary>Writes the value now; a null value removes the key.</summary>
    public void Save()
    {
        if (_cachedValue == null)
        {
            if (Prefs.HasKey(_preferenceKey))
            {
                Prefs.DeleteKey(_preferenceKey);
                Prefs.Save();
            }
            return;
        }
        Prefs.SetString(_preferenceKey, JsonSerializer.Serialize(_cachedValue));
        Prefs.Save();
    }

    public void Reset() => Value = _defaultValue;

    // A stored text that is not JSON of the type gives the default: a damaged file must not take the setting down.
    private T Read()
    {
        if (!Prefs.HasKey(_preferenceKey))
        {
            return _defaultValue;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(Prefs.GetString(_preferenceKey)) ?? _defaultValue;
        }
        catch (JsonException)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "The stored value of '" + _preferenceKey +
                "' is not readable; the default is used.", null);
            return _defaultValue;
        }
    }
}
