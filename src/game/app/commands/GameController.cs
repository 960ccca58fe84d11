using System;
using Orvane.App.Controllers;
using Tovik.Core;
using Tovik.Core.States;
using Tovik.Informers.UI;
using Tovik.Vardelin;
using Vorn;
using Vorn.Collections;
using Vorn.States;
using Vorn.Velto;

namespace Tovik.UI;

/// <summary>
/// The one place where the game asks for a change of application state: each command clones the right state
/// from the start configuration, fills it in and schedules it.
/// </summary>
[ControllerFor(typeof(GameInformer))]
public sealed class GameController : ControllerBase<GameInformer>
{
    /// <summary>The moment of the last connect command, or the earliest date before any.</summary>
    public DateTime StartGameTime;

#pragma warning disable IDE0051 // The controller factory makes controllers through their private constructors.
    private GameController(GameInformer informer)
        : base(informer)
    {
    }
#pragma warning restore IDE0051

    /// <summary>Seconds since the last connect command; 0 before the first.</summary>
    public float SessionLengthSeconds => StartGameTime == default
        ? 0f
        : (float)(GameStateSoBase.LocalNow - StartGameTime).TotalSeconds;

    private static StartConfig Config => GameContext.Config;

    private static StateMachine<IGameState> Machine => GameContext.SMachine;

    public void CommandConnect(bool useFacebook, Action? onSuccess, Action? OnFailed)
    {
        StartGameTime = GameStateSoBase.LocalNow;
        if (GameContext.State is ConnectGameState current)
        {
            // A restart signs in as asked now: a failed social sign-in must not be retried as a guest.
            current.FacebookLogin = useFacebook;
            current.Connect(useFacebook);
            return;
        }
        var state = VeltoUtil.Clone(Config.ConnectGameState);
        state.OnConnected = onSuccess;
        state.OnFailed = OnFailed;
        state.FacebookLogin = useFacebook;
        Schedule(state);
    }

    public void CommandEnterMainMenu(bool connectScreen, bool onConnectScreenShowReconnectPopup)
    {
        var state = VeltoUtil.Clone(Config.MainMenuGameState);
        state.ConnectScreen = connectScreen;
        state.ShowReconnectPopup = onConnectScreenShowReconnectPopup;
        Schedule(state);
    }

    public void CommandEnterArea(ArenaData? arenaData, string? friendName, bool isPvP, Action? OnFailed)
    {
        var current = GameContext.State;
        if (current is null)
            return;
        var type = current.GetType();
        if (type == typeof(InitializationGameState))
        {
            if (!Config.IsEnteringLobby)
                CommandConnect(false, () => LoadBattle(arenaData, friendName, isPvP, null), OnFailed);
        }
        else if (type == typeof(MainMenuGameState) || type == typeof(ReconnectBattleArenaGameState) ||
            type == typeof(ConnectGameState))
        {
            LoadBattle(arenaData, friendName, isPvP, OnFailed);
        }
        else if (type == typeof(BattleArenaGameState))
        {
            Schedule(new LobbyGameState
            {
                OnLobbySuccess = _ => LoadBattle(arenaData, friendName, isPvP, OnFailed),
            });
        }
    }

    /// <summary>A random arena that the account may enter; none such is an invalid-operation error.</summary>
    public void CommandEnterRandomArea(bool pvpMode, Action? OnFailed)
    {
        var account = GameContext.PlayerAccount;
        var available = new System.Collections.Generic.List<ArenaData>();
        foreach (var arena in GameData.ArenaDatas)
        {
            if (account.IsArenaAvailable(arena))
                available.Add(arena);
        }
        CommandEnterArea(ArrayExt.Random((System.Collections.Generic.IEnumerable<ArenaData>)available), "", pvpMode, OnFailed);
    }

    /// <summary>Enters the arena of the friend's room, always in PvE.</summary>
    public void EnterFriendRoom(string friendName, Action? OnFailed) =>
        CommandEnterArea(NetworkService.Instance.GetFriendArenaData(friendName), friendName, false, OnFailed);

    /// <summary>
    /// Disconnects from the realtime service, whose failure handling returns to the menu; when there is no
    /// connection to drop, goes to the sign-in screen itself.
    /// </summary>
    public void OnEnterAreaFailed()
    {
        if (Quorel.QuorelNetwork.IsConnected)
            NetworkService.Instance.DisconnectFromQuorelNetwork();
        else
            CommandEnterMainMenu(true, true);
    }

    private void LoadBattle(ArenaData? arenaData, string? friendName, bool isPvP, Action? onFailed)
    {
        var loading = VeltoUtil.Clone(Config.LoadingBattleArenaGameState);
        loading.ArenaData = arenaData;
        loading.FriendName = friendName;
        loading.IsPvP = isPvP;
        loading.OnFailed = () =>
        {
            onFailed?.Invoke();
            OnEnterAreaFailed();
        };
        loading.OnSuccess = () => StateUtil.SheduleOnEnded(loading, VeltoUtil.Clone(Config.ArenaGameState));
        Schedule(loading);
    }

    private static void Schedule(GameStateSoBase state) => Machine.SheduleState(state, true, CanEnd.No);
}
