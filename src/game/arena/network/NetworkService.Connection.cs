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
        // A disconnect the game asks for is never hidden: the quiet reconnect is for a drop while an advert or a
        // pause holds the game, and one asked for long before would land a failed battle entry in no state.
        _hidenReconnect = false;
        if (QuorelNetwork.IsConnected)
            QuorelNetwork.Disconnect();
    }

    /// <summary>Disconnects and goes to the start screen without the reconnect popup (social log-out, unlink).</summary>
    public void DisconnectFromQuorelNetworkAndGoToStartScreen()
    {
        onConnectScreenDONOTShowReconnectPopup = 1;
        _hidenReconnect = false;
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

    /// <summary>The same, with the region as the number the settings store (0 eu, 1 us, 2 asia, 4 none).</summary>
    public void ChangeRegionAndConnectSkippingSembrix(int region, Action? onConnect, Action? onFailure) =>
        ChangeRegionAndConnectSkippingSembrix((RegionCode)region, onConnect, onFailure);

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

        PlayerNetDataService.Client.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = Device.Id, CreateAccount = true },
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
        // A load that fails would otherwise leave the connect without an outcome.
        PlayerNetDataService.LoadData(OnNetDataLoaded, report =>
        {
            LogUtil.DebugLogWarningPrefix(LogPrefix, "Loading the player data failed: " + report, null);
            FailPending();
        });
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
        // The player data's client holds the session the sign-in made.
        var backend = PlayerNetDataService.Client;
        if (QuorelNetwork.ServerSettings.Port == 0)
        {
            // The backend is the one address a player gives; it tells where the room service listens.
            backend.GetPorts(ports =>
            {
                var region = QuorelNetwork.PreferredRegion;
                QuorelNetwork.ServerSettings = QuorelNetwork.ServerSettings with
                {
                    Host = ports.Host,
                    Port = ports.RoomPort,
                    PreferredRegion = region,
                };
                RequestTicket(backend, name);
            }, error => NoTicket(error));
            return;
        }

        RequestTicket(backend, name);
    }

    private void RequestTicket(SembrixClient backend, string name) =>
        backend.GetRoomTicket(ticket => StartQuorelConnect(name, ticket.Ticket, ticket.Secret), NoTicket);

    private void NoTicket(SembrixError error)
    {
        LogUtil.DebugLogWarningPrefix(LogPrefix, "Cannot enter the room service: " + error.GenerateErrorReport(),
            null);
        FailPending();
    }

    private void StartQuorelConnect(string name, string ticket, string secret)
    {
        QuorelNetwork.AuthValues = new AuthenticationValues(name, ticket, secret);
        QuorelNetwork.NickName = name;
        if (QuorelNetwork.ConnectUsingSettings(NETWORK_GAME_VERSION))
            return;
        QuorelNetwork.Disconnect();
        FailPending();
    }
}
