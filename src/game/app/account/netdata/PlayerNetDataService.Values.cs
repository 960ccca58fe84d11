using System.Globalization;

using Vorn;

namespace Tovik.Vardelin;

// Local reads and writes of the player data. Numbers are decimal text in the invariant culture.
public static partial class PlayerNetDataService
{
    public static void SetNetDataInt(PlayerNetData key, int value) => SetNetDataInt(key.ToString(), value);

    public static void SetNetDataInt(string key, int value) =>
        SetNetData(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetNetDataString(PlayerNetData key, string value) => SetNetData(key.ToString(), value);

    public static void SetNetDataString(string key, string value) => SetNetData(key, value);

    /// <summary>Changes the local copy at once and marks the key for the next save.</summary>
    public static void SetNetData(string key, string value)
    {
        // Before the first load nobody is signed in, so there is no account the value could belong to.
        if (playerData is null)
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "The player data is not loaded; '" + key + "' is not kept.",
                null);
            return;
        }
        playerData[key] = value;
        _cachedPlayerData[key] = value;
    }

    /// <summary>"" before the first load; afterwards the value, or null when the key is absent.</summary>
    public static string? GetNetDataString(PlayerNetData key) => GetNetDataString(key.ToString());

    public static string? GetNetDataString(string key)
    {
        if (playerData is null)
            return "";
        return playerData.TryGetValue(key, out var value) ? value : null;
    }

    public static int GetNetDataInt(PlayerNetData key, int defaultValue) =>
        GetNetDataInt(key.ToString(), defaultValue);

    /// <summary>The stored integer; the default when not loaded, absent, empty or not an integer.</summary>
    public static int GetNetDataInt(string key, int defaultValue)
    {
        if (playerData is null || !playerData.TryGetValue(key, out var text))
            return defaultValue;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;
    }

    public static float GetNetDataFloat(PlayerNetData key)
    {
        if (playerData is null)
        {
            LogError("netData wasn't loaded");
            return 0;
        }
        if (!playerData.TryGetValue(key.ToString(), out var text))
            return 0;
        return ParseFloat(text);
    }

    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
