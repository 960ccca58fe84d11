using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Quorel;

/// <summary>How a new room is made.</summary>
public sealed class RoomOptions
{
    public bool IsVisible { get; set; } = true;

    public bool IsOpen { get; set; } = true;

    /// <summary>0 leaves the size to the server.</summary>
    public byte MaxPlayers { get; set; }

    public bool PublishUserId { get; set; }

    /// <summary>Milliseconds an empty room lives on.</summary>
    public int EmptyRoomTtl { get; set; }

    /// <summary>Milliseconds a dropped player keeps its seat.</summary>
    public int PlayerTtl { get; set; }

    /// <summary>The property keys the lobby lists.</summary>
    public string[] CustomRoomPropertiesForLobby { get; set; } = [];

    public Hashtable? CustomRoomProperties { get; set; }

    internal RoomSettings ToSettings() => new()
    {
        IsVisible = IsVisible,
        IsOpen = IsOpen,
        MaxPlayers = MaxPlayers,
        PublishUserId = PublishUserId,
        EmptyRoomTtl = EmptyRoomTtl,
        PlayerTtl = PlayerTtl,
        LobbyKeys = CustomRoomPropertiesForLobby,
        Properties = CustomRoomProperties ?? [],
    };
}
