namespace Quorel;

/// <summary>
/// What a room client tells its listeners, always from its pump and after its own state is updated. Every member
/// has an empty default, so a listener writes only those it acts on. Each connection ends in exactly one of
/// <see cref="OnFailedToConnectToQuorel"/>, <see cref="OnConnectionFail"/>, <see cref="OnDisconnectedFromQuorel"/>
/// and <see cref="OnCustomAuthenticationFailed"/>, preceded by <see cref="OnLeftRoom"/> when it was in a room.
/// </summary>
public interface IQuorelCallbacks
{
    /// <summary>The link to the service is up; the master server's welcome follows.</summary>
    void OnConnectedToQuorel()
    {
    }

    /// <summary>On the master server: after connecting, and after leaving a room.</summary>
    void OnConnectedToMaster()
    {
    }

    /// <summary>The connection never came up.</summary>
    void OnFailedToConnectToQuorel(DisconnectCause cause)
    {
    }

    /// <summary>An established connection was lost or ended by the server.</summary>
    void OnConnectionFail(DisconnectCause cause)
    {
    }

    /// <summary>This client ended its connection.</summary>
    void OnDisconnectedFromQuorel()
    {
    }

    /// <summary>The server refused the ticket; the connection ends with this.</summary>
    void OnCustomAuthenticationFailed(string message)
    {
    }

    void OnJoinedLobby()
    {
    }

    void OnLeftLobby()
    {
    }

    /// <summary>The lobby's list: in full on joining it (even when empty), then the rooms that changed.</summary>
    void OnReceivedRoomListUpdate(IReadOnlyList<RoomInfo> changed)
    {
    }

    void OnCreatedRoom()
    {
    }

    void OnJoinedRoom()
    {
    }

    void OnLeftRoom()
    {
    }

    void OnQuorelCreateRoomFailed(short code, string message)
    {
    }

    void OnQuorelJoinRoomFailed(short code, string message)
    {
    }

    void OnQuorelRandomJoinFailed(short code, string message)
    {
    }

    void OnMasterClientSwitched(QuorelPlayer newMaster)
    {
    }

    void OnQuorelPlayerConnected(QuorelPlayer player)
    {
    }

    void OnQuorelPlayerDisconnected(QuorelPlayer player)
    {
    }

    /// <summary>A player dropped and lingers, or came back.</summary>
    void OnQuorelPlayerActivityChanged(QuorelPlayer player)
    {
    }

    void OnQuorelCustomRoomPropertiesChanged(Vardelin.Protocol.Hashtable changes)
    {
    }

    void OnQuorelPlayerPropertiesChanged(QuorelPlayer player, Vardelin.Protocol.Hashtable changes)
    {
    }

    void OnUpdatedFriendList(IReadOnlyList<FriendInfo> friends)
    {
    }

    /// <summary>A network object arrived and was made here.</summary>
    void OnQuorelInstantiate(InstantiationInfo info)
    {
    }

    /// <summary>The server refused an operation that came at the wrong time.</summary>
    void OnOperationRefused(string message)
    {
    }
}
