using System;
using System.Collections.Generic;
using System.Globalization;
using Sembrix;
using Tovik.Core;

namespace Tovik.Vardelin;

// The title data: the game's own values on the backend, loaded with the player data.
public static partial class PlayerNetDataService
{
    /// <summary>The loaded title value; "" when titles are not loaded or the name is not among them.</summary>
    public static string GetTitleString(string name)
    {
        if (titles is null)
        {
            LogError("titles wasn't loaded");
            return "";
        }
        return titles.TryGetValue(name, out var value) ? value : "";
    }

    public static int GetTitleInt(string name)
    {
        if (titles is null)
        {
            LogError("titles wasn't loaded");
            return 0;
        }
        return titles.TryGetValue(name, out var text) &&
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static float GetTitleFloat(string name)
    {
        if (titles is null)
        {
            LogError("titles wasn't loaded");
            return 0;
        }
        return titles.TryGetValue(name, out var text) ? ParseFloat(text) : 0;
    }

    /// <summary>
    /// A title value fetched fresh from the backend. Before the first load the client's own version comes back at
    /// once. An absent key and a failed request both end in <paramref name="onFailed"/>, so a caller never waits
    /// for an answer that will not come.
    /// </summary>
    public static void GetUpdatedTitleString(string name, Action<string> onDataRecieve, Action<string>? onFailed)
    {
        if (!isNetDataLoaded)
        {
            onDataRecieve(VersionNumber());
            return;
        }
        Client.GetTitleData(new GetTitleDataRequest { Keys = [name] },
            result =>
            {
                if (result.Data.TryGetValue(name, out var value))
                {
                    onDataRecieve(value);
                    return;
                }
                var message = name + " dosn't exist";
                LogError(message);
                onFailed?.Invoke(message);
            },
            error =>
            {
                var report = error.GenerateErrorReport();
                LogError("GetUserDataRequest Error");
                LogError(report);
                onFailed?.Invoke(report);
            });
    }

    private static string VersionNumber() => GameContext.Instance?.StartConfig?.VersionNumber ?? "";

    private static void FillTitles(Dictionary<string, string> data)
    {
        titles = [];
        foreach (var pair in data)
            titles[pair.Key] = pair.Value;
    }
}
