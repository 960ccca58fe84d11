using System;
using Sembrix;

namespace Tovik.Vardelin;

// Other players' public keys, and the player's own display name.
public static partial class PlayerNetDataService
{
    /// <summary>Another player's key by backend id; a key never stored gives the title default, or "".</summary>
    public static void GetOtherPlayerData(string playerId, string key, Action<string>? onSuccess,
        Action<SembrixError>? onError) => Client.GetUserData(
        new GetUserDataRequest { PlayerId = playerId, Keys = [key] },
        result => onSuccess?.Invoke(ValueOrDefault(result, key)),
        error => onError?.Invoke(error));

    /// <summary>
    /// Another player's key by display name. A value read before answers at once, and the fresh value follows.
    /// </summary>
    public static void GetOtherPlayerDataByName(string playerName, string key, Action<string>? onSuccess,
        Action<SembrixError>? onError)
    {
        if (!isNetDataLoaded)
            return;
        var cacheKey = playerName + ":" + key;
        if (cachedOterData.TryGetValue(cacheKey, out var cached))
            onSuccess?.Invoke(cached);
        Client.GetAccountInfo(new GetAccountInfoRequest { TitleDisplayName = playerName },
            account => Client.GetUserData(new GetUserDataRequest { PlayerId = account.PlayerId, Keys = [key] },
                result =>
                {
                    var value = ValueOrDefault(result, key);
                    cachedOterData[cacheKey] = value;
                    onSuccess?.Invoke(value);
                },
                error => onError?.Invoke(error)),
            error => LogError(error.ErrorMessage));
    }

    private static string ValueOrDefault(UserDataResult result, string key)
    {
        if (result.Data.TryGetValue(key, out var record))
            return record.Value;
        return titles is not null && titles.TryGetValue("PlayerDefault" + key, out var value) ? value : "";
    }

    /// <summary>Renames the player; the name the backend settles on is stored as the player's "Name".</summary>
    public static void UpdateDisplayName(string name, Action<string>? onSuccess,
        Action<string, int, string>? onError) => Client.UpdateDisplayName(
        new UpdateDisplayNameRequest { DisplayName = name },
        result =>
        {
            SetNetDataString(PlayerNetData.Name, result.DisplayName);
            // The backend wrote the name itself with the rename, so it needs no save of its own.
            _cachedPlayerData.Remove(nameof(PlayerNetData.Name));
            Log("The player's display name is now: " + result.DisplayName);
            onSuccess?.Invoke(result.DisplayName);
        },
        error =>
        {
            var report = error.GenerateErrorReport();
            LogError(report);
            onError?.Invoke(name, error.ErrorCode, report);
        });
}
