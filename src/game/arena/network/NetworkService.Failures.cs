using System;
using Quorel;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// The failure handler and the one-shot pair of callbacks of the connect under way.
public sealed partial class NetworkService
{
    /// <summary>Every lost or refused connection ends here.</summary>
    private void OnConnectionAborted()
    {
        LogUtil.LogPrefix(LogPrefix, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "OnConnectionAborted. hidenReconnect: {0}. changeRegionState: {1}. roomListArrived: {2}",
            _hidenReconnect, changeRegionState, _roomListArrived));
        var state = GameContext.State;
        // In a battle a drop goes on to the battle reconnect: a quiet reconnect would land in no room.
        if (_hidenReconnect && _roomListArrived && connectFailureCallback is null
            && !IsState<LoadingBattleArenaGameState>(state) && !IsState<ReconnectBattleArenaGameState>(state)
            && !IsState<BattleArenaGameState>(state))
        {
            _hidenReconnect = false;
            _roomListArrived = false;
            ReconnectWithPopup();
            return;
        }

        _hidenReconnect = false;
        _roomListArrived = false;
        if (changeRegionState)
        {
            changeRegionState = false;
            ConnectToQuorelNetwork();
            return;
        }

        ConnectAborted?.Invoke();
        if (connectFailureCallback is not null)
        {
            FailPending();
            return;
        }

        if (IsState<BattleArenaGameState>(state) && ArenaController.Instance is { } arena)
        {
            var reconnect = Vorn.Velto.VeltoUtil.Clone(GameContext.Config.ReconnectBattleArenaGameState);
            reconnect.ArenaData = arena.Data;
            GameContext.SMachine.SheduleState(reconnect, clearPrevious: true, Vorn.States.CanEnd.No);
            return;
        }

        var quiet = TakeNoPopupFlag();
        GameContext.Instance.GameController.CommandEnterMainMenu(connectScreen: true,
            onConnectScreenShowReconnectPopup: !quiet);
    }

    /// <summary>Reconnects behind the loading popup; a failure goes to the start screen with the reconnect popup.</summary>
    private void ReconnectWithPopup()
    {
        var ui = GameContext.Instance.UiManager;
        var popup = ui.ShowPopup(PopupType.LoadingPopup, null);
        ReconnectToQuorelNetwork(popup.Dispose, () =>
        {
            popup.Dispose();
            // Not connected now, so a disconnect would do nothing and leave the menu dead.
            GameContext.Instance.GameController.CommandEnterMainMenu(connectScreen: true,
                onConnectScreenShowReconnectPopup: true);
        });
    }

    /// <summary>Stores a new pending pair; a pending one is replaced without being called.</summary>
    private void StorePair(Action? onConnect, Action? onFailure)
    {
        connectCallback = onConnect;
        connectFailureCallback = onFailure;
    }

    /// <summary>Takes the pending failure callback out, clears the pair and fires it.</summary>
    private void FailPending()
    {
        var failure = connectFailureCallback;
        connectCallback = null;
        connectFailureCallback = null;
        failure?.Invoke();
    }

    /// <summary>Takes the pending success callback out, clears the pair and fires it.</summary>
    private void SucceedPending()
    {
        var success = connectCallback;
        connectCallback = null;
        connectFailureCallback = null;
        success?.Invoke();
    }

    private bool TakeNoPopupFlag()
    {
        var flag = onConnectScreenDONOTShowReconnectPopup;
        onConnectScreenDONOTShowReconnectPopup = 0;
        return flag != 0;
    }

    /// <summary>Whether the state is an instance of exactly that state class.</summary>
    private static bool IsState<T>(object? state) => state is not null && state.GetType() == typeof(T);
}
