/*
 * Turns the room client's connection callbacks into the steps and outcomes of a connect. On the
 * good path, reaching the master server asks for the lobby, joining the lobby restarts the
 * periodic routines, and the first room list completes the pending request. A refused connection
 * goes to FailPending, while a lost one goes to OnConnectionAborted.
 */
using System.Collections.Generic;
using Quorel;
using Vardelin.Protocol;
using Vorn;

namespace Tovik.Vardelin;

// The room client's callbacks about the connection; the room ones are in the rooms file.
public sealed partial class NetworkService
{
    void IQuorelCallbacks.OnConnectedToQuorel() => LogUtil.LogPrefix(LogPrefix, "OnConnectedToQuorel.");

    void IQuorelCallbacks.OnConnectedToMaster()
    {
        LogUtil.LogPrefix(LogPrefix, "OnConnectedToMaster.");
        GlobalEventManager.Get.GetEvent<QuorelConnectedEvent>().Publish(null);
        QuorelNetwork.JoinLobby();
        // Listeners run after the lobby has been asked for, so they should not ask for it again.
        ConnectedToMaster?.Invoke();
    }

    void IQuorelCallbacks.OnJoinedLobby()
    {
        LogUtil.LogPrefix(LogPrefix, "OnJoinedLobby.");
        // Every lobby join comes through here; the restart stops the earlier routines first, so
        // repeated joins do not pile up election and statistics loops.
        RestartPeriodicRoutines();
        // The friend list is refreshed with every lobby, which is also when the side clients can find friends.
        if (Tovik.Core.GameContext.Instance is { Account: { } account })
            account.GetSortingFriends();
        JoinedToLobby?.Invoke();
    }

    void IQuorelCallbacks.OnReceivedRoomListUpdate(IReadOnlyList<RoomInfo> changed)
    {
        LogUtil.LogPrefix(LogPrefix, "OnReceivedRoomListUpdate...");
        // A connect counts as done when the room list arrives, not at the lobby join. The failure
        // callback is cleared first, so it is already gone while SucceedPending runs.
        connectFailureCallback = null;
        _roomListArrived = true;
        SucceedPending();
    }

    void IQuorelCallbacks.OnFailedToConnectToQuorel(DisconnectCause cause)
    {
        LogUtil.LogPrefix(LogPrefix, "OnFailedToConnectToQuorel. " + cause);
        // This ends like a failed sign-in or a refused ticket, which also go straight to
        // FailPending.
        FailPending();
    }

    void IQuorelCallbacks.OnDisconnectedFromQuorel()
    {
        LogUtil.LogPrefix(LogPrefix, "OnDisconnectedFromQuorel...");
        OnConnectionAborted();
    }

    void IQuorelCallbacks.OnConnectionFail(DisconnectCause cause)
    {
        LogUtil.LogPrefix(LogPrefix, "OnConnectionFail. " + cause);
        OnConnectionAborted();
    }

    void IQuorelCallbacks.OnCustomAuthenticationFailed(string message)
    {
        LogUtil.LogPrefix(LogPrefix, "OnCustomAuthenticationFailed...");
        AbortAfterFailedOperation();
    }

    void IQuorelCallbacks.OnQuorelInstantiate(InstantiationInfo info) =>
        LogUtil.LogPrefix(LogPrefix, "OnQuorelInstantiate...");

    void IQuorelCallbacks.OnQuorelPlayerConnected(QuorelPlayer player) =>
        LogUtil.LogPrefix(LogPrefix, "OnQuorelPlayerConnected...");

    void IQuorelCallbacks.OnQuorelPlayerDisconnected(QuorelPlayer player) =>
        LogUtil.LogPrefix(LogPrefix, "OnQuorelPlayerDisconnected...");

    void IQuorelCallbacks.OnUpdatedFriendList(IReadOnlyList<FriendInfo> friends) =>
        LogUtil.LogPrefix(LogPrefix, "OnUpdatedFriendList...");

    void IQuorelCallbacks.OnQuorelPlayerActivityChanged(QuorelPlayer player) =>
        LogUtil.LogPrefix(LogPrefix, "OnQuorelPlayerActivityChanged...");

    /// <summary>
    /// The alphas do not depend on this callback: AlfaPass reads their room properties itself on
    /// each pass.
    /// </summary>
    void IQuorelCallbacks.OnQuorelCustomRoomPropertiesChanged(Hashtable changes)
    {
    }

    void IQuorelCallbacks.OnQuorelPlayerPropertiesChanged(QuorelPlayer player, Hashtable changes)
    {
    }

    /// <summary>
    /// A refused room operation or ticket: through a disconnect when still connected (its callback then runs the
    /// failure handler), else the handler at once.
    /// </summary>
    private void AbortAfterFailedOperation()
    {
        // Just one branch may run: OnDisconnectedFromQuorel already calls OnConnectionAborted, so
        // calling it here after a disconnect as well would handle the same failure twice.
        if (QuorelNetwork.IsConnected)
            QuorelNetwork.Disconnect();
        else
            OnConnectionAborted();
    }
}
