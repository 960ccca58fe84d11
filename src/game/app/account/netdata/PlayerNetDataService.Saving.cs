using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using Sembrix;
using Stage;

namespace Tovik.Vardelin;

// The batched save: every few seconds, on focus loss and pause one batch of changed keys; on quitting all of them.
public static partial class PlayerNetDataService
{
    /// <summary>How long quitting waits at most for the last saves.</summary>
    public static readonly TimeSpan QuitSaveTimeout = TimeSpan.FromSeconds(3);

    private static Tween? _saveTimer;

    /// <summary>True while changed keys, or a batch that failed, still wait to reach the backend.</summary>
    public static bool HasUnsavedData => _cachedPlayerData.Count > 0 || _dataInSending.Count > 0;

    /// <summary>
    /// Sends one batch: a batch that failed before goes out again with the newest values, and the changed keys
    /// fill it up to <see cref="MaxParametersInSendDataRequest"/>. Nothing while a batch is on its way.
    /// </summary>
    public static void SaveNetData()
    {
        if (!HasUnsavedData || _isRequestSaveDataWasSend || !IsClientLoggedIn)
            return;
        _isRequestSaveDataWasSend = true;
        _keysToSend.Clear();
        // A key already in a kept batch takes its newest value there; others wait once the batch is full.
        foreach (var pair in _cachedPlayerData)
        {
            if (_dataInSending.Count >= MaxParametersInSendDataRequest && !_dataInSending.ContainsKey(pair.Key))
                continue;
            _dataInSending[pair.Key] = pair.Value;
            _keysToSend.Add(pair.Key);
        }
        foreach (var key in _keysToSend)
            _cachedPlayerData.Remove(key);
        _keysToSend.Clear();
        var generation = _generation;
        Client.UpdateUserData(
            new UpdateUserDataRequest
            {
                Data = new Dictionary<string, string>(_dataInSending),
                Permission = UserDataPermission.Public,
            },
            _ =>
            {
                if (generation != _generation)
                    return;
                _isRequestSaveDataWasSend = false;
                _dataInSending.Clear();
            },
            _ =>
            {
                if (generation != _generation)
                    return;
                _isRequestSaveDataWasSend = false;
            });
    }

    /// <summary>
    /// Sends every unsaved key, batch after batch, waiting for each answer up to <paramref name="timeout"/> in all;
    /// for quitting, when no later frame will come. True when nothing is left unsaved.
    /// </summary>
    public static bool SaveAllNetData(TimeSpan timeout)
    {
        if (!HasUnsavedData)
            return true;
        if (!IsClientLoggedIn)
            return false;
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < deadline)
        {
            if (!_isRequestSaveDataWasSend)
            {
                if (!HasUnsavedData)
                    return true;
                SaveNetData();
            }
            Thread.Sleep(5);
            Client.Service();
        }
        return !HasUnsavedData;
    }

    // One timer for the whole run, on real time, from the first completed load; it also saves everything on quit.
    private static void StartPeriodicSave()
    {
        if (_saveTimer is { IsActive: true })
            return;
        _saveTimer = Tweens.Delay(DELAY_TIME_FOR_SAVE_DATA, OnSaveDataCallback).SetUpdate(true).SetLoops(-1);
        Engine.Quitting -= OnQuitting;
        Engine.Quitting += OnQuitting;
    }

    private static void OnSaveDataCallback() => SaveNetData();

    private static void OnQuitting() => SaveAllNetData(QuitSaveTimeout);

    /// <summary>Removes every key but "Name" on the backend; the local copy stays until the next load.</summary>
    public static void DeletePlayerData()
    {
        if (playerData is null)
            return;
        foreach (var key in playerData.Keys)
        {
            if (key == nameof(PlayerNetData.Name))
                continue;
            Client.UpdateUserData(new UpdateUserDataRequest { KeysToRemove = [key] },
                _ => Log("DeletePlayerData success"),
                error =>
                {
                    LogError("OnDeletePlayerDataError");
                    LogError(error.GenerateErrorReport());
                });
        }
    }
}
