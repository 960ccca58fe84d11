using System;
using System.Collections.Generic;
using Sembrix;

namespace Tovik.Vardelin;

// The load chain after each backend login: title data, then inventory and balances, then the player data.
public static partial class PlayerNetDataService
{
    private static List<Action<string>> _onNetDataFailed = [];

    // Whose data the local copy and the unsaved keys are: the backend id of the last completed load.
    private static string? _dataOwner;
    private static string? _loadingOwner;

    // Moves on whenever the data changes hands, so an answer for the previous account changes nothing.
    private static int _generation;

    /// <summary>
    /// Loads the signed-in player's data; <paramref name="onLoaded"/> runs when it has, or
    /// <paramref name="onFailed"/> with the backend's report when any step fails. Either way every callback waiting
    /// for this load is answered once and forgotten.
    /// </summary>
    public static void LoadData(Action onLoaded, Action<string>? onFailed = null)
    {
        onNetDataLoaded.Add(onLoaded);
        if (onFailed is not null)
            _onNetDataFailed.Add(onFailed);
        titles = [];
        _loadingOwner = Client.PlayerId;
        Client.GetTitleData(new GetTitleDataRequest(), OnGetTitleData,
            error => FailLoad("OnGetTitleDataRequestError: " + error.ErrorMessage, error));
    }

    private static void OnGetTitleData(TitleDataResult result)
    {
        Log("GetTitleData success");
        FillTitles(result.Data);
        Client.GetUserInventory(OnGetInventory,
            error => FailLoad("OnGetUserInventoryError: " + error.ErrorMessage, error));
    }

    private static void OnGetInventory(GetUserInventoryResult result)
    {
        Log("GetUserInventory success");
        virtualCurrency = new Dictionary<string, int>(result.VirtualCurrency);
        inventory = [.. result.Inventory];
        LoadNetData();
    }

    private static void LoadNetData()
    {
        Client.GetUserData(new GetUserDataRequest(), OnGetUserData, error =>
        {
            LogError("OnLoadNetDataError");
            FailLoad(error.GenerateErrorReport(), error);
        });
    }

    private static void OnGetUserData(UserDataResult result)
    {
        Log("Got user data:");
        var data = new Dictionary<string, string>();
        foreach (var key in Enum.GetNames<PlayerNetData>())
            data[key] = "";
        foreach (var record in result.Data)
            data[record.Key] = record.Value.Value;
        TakeOverUnsavedKeys(data, _loadingOwner ?? result.PlayerId);
        playerData = data;
        isNetDataLoaded = true;
        InitNetData();
    }

    // A later sign-in to the same account keeps what this run wrote and has not saved yet; another account's
    // unsaved keys are dropped, never sent in its name.
    private static void TakeOverUnsavedKeys(Dictionary<string, string> data, string owner)
    {
        if (_dataOwner is not null && _dataOwner != owner)
        {
            _cachedPlayerData = [];
            _dataInSending = [];
            _isRequestSaveDataWasSend = false;
            _generation++;
        }
        _dataOwner = owner;
        foreach (var pair in _dataInSending)
            data[pair.Key] = pair.Value;
        foreach (var pair in _cachedPlayerData)
            data[pair.Key] = pair.Value;
    }

    private static void InitNetData()
    {
        Log("InitNetDataa");
        foreach (var pair in titles!)
        {
            if (!pair.Key.Contains("PlayerDefault", StringComparison.Ordinal))
                continue;
            var key = pair.Key.Replace("PlayerDefault", "", StringComparison.Ordinal);
            if (playerData!.TryGetValue(key, out var value) && value.Length == 0)
                playerData[key] = pair.Value;
        }
        var waiting = onNetDataLoaded;
        onNetDataLoaded = [];
        _onNetDataFailed = [];
        foreach (var callback in waiting)
            callback();
        StartPeriodicSave();
    }

    private static void FailLoad(string message, SembrixError error)
    {
        LogError(message);
        var failed = _onNetDataFailed;
        onNetDataLoaded = [];
        _onNetDataFailed = [];
        foreach (var callback in failed)
            callback(error.GenerateErrorReport());
    }
}
