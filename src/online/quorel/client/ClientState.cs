namespace Quorel;

/// <summary>Where a room client stands on its way in and out of the service.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,

    /// <summary>Connected and on the master server: out of rooms, not in the lobby.</summary>
    ConnectedToMaster,
    JoiningLobby,
    JoinedLobby,
    Joining,
    Joined,
    Leaving,
    Disconnecting,
}
