/*
 * Runs one battle, from the loaded arena scene until the room is left. OnBegin builds the
 * ArenaController on the scene's informer and gives it to the network service; the HUD and the
 * room chat wait for the controller's MyPlayerCreated event. Ending takes two steps: OnEnding asks
 * to leave the room while holding back the next state, and OnRoomLeft releases that lock and tears
 * down the effects and the controller. Outside a room the second step runs at once.
 */
using System;
using Qap;
using Quorel;
using Stage;
using Tovik.Core;
using Tovik.Informers;
using Vorn.Sound;
using Vorn.States;
using Vorn.Velto.Effects;

namespace Tovik.Vardelin;

/// <summary>One battle: builds the battle controller, opens the HUD once the local player exists, leaves the room.</summary>
public class BattleArenaGameState : GameStateSoBase
{
    public ArenaController? ArenaController;
    public DateTime BattleStartLocalTime;

    /// <summary>Seconds since the battle began, by the local clock.</summary>
    public float BattleLengthSecondsLocal => (float)(LocalNow - BattleStartLocalTime).TotalSeconds;

    protected override void OnBegin(IState? previous)
    {
        var informer = SceneObject.FindFirst<ArenaInformer>()
            ?? new SceneObject("ArenaInformer").AddComponent<ArenaInformer>();
        ArenaController = Tovik.Core.ControllerFactory.Create<ArenaController>(informer);
        // Only the loading state carries arena data; after any other state the controller keeps
        // the Data it was created with.
        if ((previous as LoadingBattleArenaGameState)?.ArenaData is { } arena)
            ArenaController.Data = arena;
        NetworkService.Instance.InitializeWithArenaController(ArenaController);
        // Subscribed before Initialize, so a player created during that call is not missed.
        ArenaController.MyPlayerCreated += OnLocalPlayerCreated;
        ArenaController.Initialize();
        BattleStartLocalTime = LocalNow;
    }

    protected override void OnEnding(bool forced)
    {
        GameContext.Analytic?.EventBattleEnd(this);
        SoundUtil.StopFlow(0);
        if (QuorelNetwork.InRoom)
        {
            LockNext();
            // Attached before LeaveRoom, so an answer that comes during the call is still heard.
            NetworkService.Instance.OnRoomLeft += OnRoomLeft;
            QuorelNetwork.LeaveRoom();
        }
        else
        {
            OnRoomLeft();
        }
        ChatService.Instance.LeaveRoomChanel();
    }

    private void OnLocalPlayerCreated(ArenaController controller, Unit player)
    {
        Ui?.TransitionToScreen(ScreenType.InGameScreen);
        ChatService.Instance.JoinRoomChanel();
        GameContext.PlayerAccount.OnBattleStarted(ArenaController!);
    }

    private void OnRoomLeft()
    {
        UnlockNext();
        // The network service can outlive this state, so a handler left on it would repeat this
        // cleanup for a later room. Removing one that was never added, as outside a room, does
        // nothing.
        NetworkService.Instance.OnRoomLeft -= OnRoomLeft;
        TaskHost.Main.StopAllTasks<VisualEffect, object?>((_, _) => true, null, true);
        VisualEffect.ClearAllPooledEffects();
        if (ArenaController != null)
        {
            ArenaController.MyPlayerCreated -= OnLocalPlayerCreated;
            ArenaController.Destroy();
        }
    }
}
