using System;
using System.Collections;
using Quorel;
using Sembrix;
using Stage;
using Tovik.Core;
using Vorn;

namespace Tovik.Vardelin;

// Signing in, connecting, and the one handler into which every lost or refused connection runs.
public sealed partial class NetworkService
{
    /// <summary>
    /// Signs in to the backend (with the device, or the social network), loads the player data, gives a new
    /// player a name, checks the version and connects. One of the two callbacks runs for the call, unless the
    /// version gate stops the application or a newer request replaces the pair first.
    /// </summary>
    public void Connect(Action? onConnect, Action? onFailure, bool facebookConnect, float delay)
    {
        QuorelNetwork.AddCallbackTarget(this);
        StartRoutine(ConnectAfter(onConnect, onFailure, facebookConnect, delay));
    }

    /// <summary>Connects again without a new backend sign-in.</summary>
    public void ReconnectToQuorelNetwork(Action? onConnect, Action? onFailure)
    {
        StorePair(onConnect, onFailure);
        if (QuorelNetwork.IsConnected)
        {
            changeRegionState = true;
            QuorelNetwork.Disconnect();
        }
        else
        {
            ConnectToQuorelNetwork();
        }
    }

    public void DisconnectFromQuorelNetwork()
    {
        if (QuorelNetwork.IsConnected)
            QuorelNetwork.Disconnect();
    }

    /// <summary>Disconnects and goes to the start screen without the reconnect popup (social log-out, unlink).</summary>
    public void DisconnectFromQuorelNetworkAndGoToStartScreen()
    {
        onConnectScreenDONOTShowReconnectPopup = 1;
        if (QuorelNetwork.IsConnected)
        {
            QuorelNetwork.Disconnect();
            return;
        }

        TakeNoPopupFlag();
        GameContext.Instance.GameController.CommandEnterMainMenu(connectScreen: true,
            onConnectScreenShowReconnectPopup: false);
    }

    /// <summary>
    /// Moves the main client to another region, or connects in this one when it is down, without a backend
    /// sign-in. Already connected in that region: <paramref name="onConnect"/> at once.
    /// </summary>
    public void ChangeRegionAndConnectSkippingSembrix(RegionCode region, Action? onConnect, Action? onFailure)
    {
        if (region == QuorelNetwork.PreferredRegion && QuorelNetwork.IsConnected)
        {
            onConnect?.Invoke();
            return;
        }

        StorePair(onConnect, onFailure);
        QuorelNetwork.PreferredRegion = region;
        if (QuorelNetwork.IsConnected)
        {
            changeRegionState = true;
            QuorelNetwork.Disconnect();
            return;
        }

        ConnectToQuorelNetwork();
    }

    /// <summary>The next failure is answered by a quiet reconnect (a social sign-in or an advert is coming).</summary>
    public void HideNextQuorelReconnect() => _hidenReconnect = QuorelNetwork.IsConnected;

    public void GotoMainMenu() =>
        GameContext.Instance.GameController.CommandEnterMainMenu(connectScreen: false,
            onConnectScreenShowReconnectPopup: true);

    private IEnumerator ConnectAfter(Action? onConnect, Action? onFailure, bool facebookConnect, float delay)
    {
        if (delay > 0)
            yield return new WaitSeconds(delay);
        StorePair(onConnect, onFailure);
        if (facebookConnect)
        {
            SembrixFacebookAuth.Instance.LoginWithFacebook(OnSembrixLogin, FailPending);
            yield break;
        }

        if (Backend is not { } backend)
        {
            LogUtil.DebugLogErrorPrefix(LogPrefix, "No backend is set", null);
            FailPending();
            yield break;
        }

        backend.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = Device.Id, CreateAccount = true },
            _ => OnSembrixLogin(),
            error =>
            {
                LogUtil.DebugLogErrorPrefix(LogPrefix, "Sembrix login failure", null);
                LogUtil.DebugLogErrorPrefix(LogPrefix, error.GenerateErrorReport(), null);
                FailPending();
            });
    }

    private void OnSembrixLogin()
    {
        LogUtil.LogPrefix(LogPrefix, "Sembrix login success");
        PlayerNetDataService.LoadData(OnNetDataLoaded);
    }

    private void OnNetDataLoaded()
    {
        LogUtil.LogPrefix(LogPrefix, "Load net data success");
        var name = PlayerNetDataService.GetNetDataString(PlayerNetData.Name) ?? "";
        if (name.Length == 0)
        {
            var made = MakePlayerName();
            LogUtil.LogPrefix(LogPrefix, "new name: " + made);
            PlayerNetDataService.UpdateDisplayName(made, _ => OnNetDataLoaded(), (_, _, _) => OnConnectionAborted());
            return;
        }

        LogUtil.LogPrefix(LogPrefix, "name: " + name);
        LogUtil.LogPrefix(LogPrefix, "Connecting to the room service");
        if (!PassesVersionGate(PlayerNetDataService.GetTitleString(MinVersionKey), out var malformed))
        {
            // A minimum that cannot be read is a failed connect; an outdated client stops at its popup.
            if (malformed)
                FailPending();
            return;
        }

        ConnectToQuorelNetwork();
    }

    /// <summary>
    /// Connects the main client in its preferred region as the player's name, with a fresh room ticket from the
    /// backend: the room server checks the name against the ticket, so nobody connects as someone else.
    /// </summary>
    private void ConnectToQuorelNetwork()
    {
        var name = PlayerNetDataService.GetNetDataString(PlayerNetData.Name) ?? "";
        if (Backend is not { } backend)
        {
            LogUtil.DebugLogErrorPrefix(LogPrefix, "No backend is set", null);
            FailPending();
            return;
        }

        backend.GetRoomTicket(ticket => StartQuorelConnect(name, ticket.Ticket), error =>
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "No room ticket: " + error.GenerateErrorReport(), null);
            FailPending();
        });
    }

    private void StartQuorelConnect(string name, string ticket)
    {
        QuorelNetwork.AuthValues = new AuthenticationValues(name, ticket);
        QuorelNetwork.NickName = name;
        if (QuorelNetwork.ConnectUsingSettings(NETWORK_GAME_VERSION))
            return;
        QuorelNetwork.Disconnect();
        FailPending();
    }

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
