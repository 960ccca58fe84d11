/*
 * Takes the player from a finished battle back to the start scene and waits there for the lobby.
 * Begun after any other state, it only sends the player to the main menu through the game
 * controller. After a battle it holds the next-state lock, which is released when the lobby is
 * reached or the connection is aborted.
 */
using System;
using Quorel;
using Tovik.Core;
using Vorn.States;

namespace Tovik.Vardelin;

/// <summary>Between a battle and the next arena: back to the start scene and into the lobby.</summary>
public class LobbyGameState : GameStateSoBase
{
    public Action<LobbyGameState>? OnLobbySuccess;

    /// <summary>
    /// Set only after a battle, hence the null check in Unsubscribe.
    /// </summary>
    private NetworkService? networkService;

    protected override void OnBegin(IState? previous)
    {
        if (previous is not BattleArenaGameState)
        {
            GameContext.Instance.GameController.CommandEnterMainMenu(true, true);
            return;
        }
        LockNext();
        ShowLoadingScreen();
        networkService = NetworkService.Instance;
        networkService.ConnectAborted += OnConnectionAborted;
        LoadStartSceneInRoom(_ =>
        {
            if (!IsRunning)
                return;
            if (QuorelNetwork.InLobby)
            {
                OnLobbySuccess?.Invoke(this);
                UnlockNext();
            }
            else if (QuorelNetwork.IsConnected)
            {
                // The lobby is still to come, so success and the unlock wait for this event.
                networkService.JoinedToLobby += OnJoinedLobby;
            }
        });
    }

    protected override void OnEnded(bool forced) => Unsubscribe();

    private void OnJoinedLobby()
    {
        if (networkService != null)
            networkService.JoinedToLobby -= OnJoinedLobby;
        // A state already asked to end skips the callback but still frees the lock for its
        // successor.
        if (IsRunning)
            OnLobbySuccess?.Invoke(this);
        UnlockNext();
    }

    private void OnConnectionAborted()
    {
        if (networkService != null)
            networkService.ConnectAborted -= OnConnectionAborted;
        UnlockNext();
    }

    private void Unsubscribe()
    {
        if (networkService == null)
            return;
        networkService.ConnectAborted -= OnConnectionAborted;
        networkService.JoinedToLobby -= OnJoinedLobby;
    }
}
