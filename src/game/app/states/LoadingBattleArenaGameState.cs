/*
 * Turns a chosen arena or a friend's name into a joined room with its scene loaded. OnBegin takes
 * the next-state lock and asks the network service for the room, OnJoined reads the arena from
 * that room and loads its scene, and OnSceneLoaded reports success and ends the state. A refused
 * join, an unusable room or a dropped connection leads to OnConnectionFailed, which reports the
 * failure and ends the state too. The caller sets the public fields before the state begins.
 */
using System;
using Quorel;
using Stage;
using Tovik.Core;
using Vorn;
using Vorn.States;
using Vorn.Velto;

namespace Tovik.Vardelin;

/// <summary>Joins or creates the room of an arena (or a friend's room) and loads the arena's scene.</summary>
public class LoadingBattleArenaGameState : GameStateSoBase
{
    public ArenaData? ArenaData;
    public Scene? LoadedScene;
    public bool IsPvP;
    public Action? OnFailed;
    public Action? OnSuccess;
    public string? FriendName;

    protected override void OnBegin(IState? previous)
    {
        Ui?.HidePanel(PanelType.PersistentHeader);
        Ui?.HidePanel(PanelType.GetOffer);
        Ui?.TransitionToScreen(ScreenType.LoadingScreen);
        LockNext();
        var network = NetworkService.Instance;
        // Stays attached until OnEnded, so a connection lost while joining or loading ends the
        // state through the same handler.
        network.ConnectAborted += OnConnectionFailed;
        if (!QuorelNetwork.IsConnected)
        {
            OnConnectionFailed();
            return;
        }
        // ReconnectBattleArenaGameState reads this to re-enter after a drop; a null name replaces
        // the friend of an earlier battle.
        GameContext.Instance.lastFriend = FriendName;
        if (string.IsNullOrEmpty(FriendName))
            network.JoinRoom(ArenaData?.Name ?? "", IsPvP, OnJoined, OnConnectionFailed);
        else
            network.JoinFriendRoom(FriendName, OnJoined, OnConnectionFailed);
    }

    protected override void OnEnded(bool forced)
    {
        if (NetworkService.IsInstantiated)
            NetworkService.Instance.ConnectAborted -= OnConnectionFailed;
    }

    private void OnJoined(Room room)
    {
        ArenaData arena;
        try
        {
            arena = room.GetArenaData()
                ?? throw new InvalidOperationException("The room " + room.Name + " names no arena.");
        }
        catch (InvalidOperationException exception)
        {
            // A room made with other tables cannot be played here: leave it and report the failure.
            LogUtil.DebugLogErrorPrefix(LogUtil.CreateLogPrefix("LoadingBattleArena"), exception.Message, null);
            QuorelNetwork.LeaveRoom();
            OnConnectionFailed();
            return;
        }
        // The room decides the arena: a friend's room may differ from the one asked for, and
        // BattleArenaGameState takes its data from this field.
        ArenaData = arena;
        arena.Load();
        var visual = ArenaVisualData.GetVisualData(arena);
        QuorelSceneLoader.Instance.LoadScene(visual?.ScenePath ?? arena.Name, OnSceneLoaded, LoadMode.Single, true);
    }

    private void OnSceneLoaded(Scene scene)
    {
        LoadedScene = scene;
        // The room can be lost while the scene loads, so membership is checked again before
        // success is reported.
        if (!QuorelNetwork.InRoom)
        {
            OnConnectionFailed();
        }
        else if (!IsRunning)
        {
            NetworkService.Instance.DisconnectFromQuorelNetwork();
            // Ended while the scene loaded: let the state that took over begin.
            if (ReferenceEquals(StateMachine?.State, this))
                UnlockNext();
        }
        else
        {
            OnSuccess?.Invoke();
            StateUtil.EndAndUnlockNext(this);
        }
    }

    private void OnConnectionFailed()
    {
        // Once the state is ending, a late abort or join failure is ignored, so the caller gets no
        // failure after a success.
        if (!IsRunning)
            return;
        OnFailed?.Invoke();
        StateUtil.EndAndUnlockNext(this);
    }
}
