/*
 * Passes every call to the static preferences table, so all instances share the same values.
 * Changes stay in memory until Save writes them.
 */
using System.Globalization;
using Tovik.Vardelin;

namespace Tovik.Core.Storage;

/// <summary>The local store over the preferences file; booleans and floats are kept as texts.</summary>
public sealed class StorageService : IStorageService
{
    public const string YES_BOOL = "1";
    public const string NO_BOOL = "0";

    public void Set(string key, string value) => PreferenceFile.SetString(key, value);

    /// <summary>
    /// Stored as text, so GetInt on such a key fails with an invalid cast.
    /// </summary>
    public void SetBool(string key, bool value) => Set(key, value ? YES_BOOL : NO_BOOL);

    public void SetInt(string key, int value) => PreferenceFile.SetInt(key, value);

    public void SetFloat(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Reading a missing key also stores the empty text under it, after which Exists returns true.
    /// </summary>
    public string Get(string key) => PreferenceFile.GetString(key, "");

    public int GetInt(string key) => PreferenceFile.GetInt(key, 0);

    public float GetFloat(string key)
    {
        var text = Get(key);
        // Empty text, which a missing key gives, reads as 0 instead of failing to parse.
        return text.Length == 0 ? 0f : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    public bool GetBool(string key) => Get(key) == YES_BOOL;

    public void Remove(string key) => PreferenceFile.DeleteKey(key);

    public bool Exists(string key) => PreferenceFile.HasKey(key);

    public void Save() => PreferenceFile.Flush();

    public void Clear() => PreferenceFile.DeleteAll();
}
