using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text;
using Quorel;
using Stage;

namespace Tovik.Core.Code.Quorel;

/// <summary>
/// A side client of one region: it sits in the region's lobby, keeps the rooms that have players and answers
/// where friends are. It never joins a room, and it sends and receives only when serviced.
/// </summary>
public sealed class SupportClient : IQuorelCallbacks
{
    /// <summary>Seconds a region may stay unready before its rooms and friends are dropped.</summary>
    public const float TIME_LAG = 5.0f;

    /// <summary>The application version side clients give the service.</summary>
    public const string AppVersion = "1_1.94";

    private QuorelClient _client = null!;
    private List<FriendInfo>? _friendList;
    private float _timeLag;
    private bool _isDisposed;
    private bool _waitingForSettings;

    public SupportClient(RegionCode region)
    {
        Region = region;
        Client = new QuorelClient(manualTransport: true)
        {
            AuthValues = new AuthenticationValues(SideUserId(Device.Id, region)),
            PreferredRegion = region,
        };
        _timeLag = TIME_LAG;
    }

    /// <summary>Raised after each room-list update with this region's rooms.</summary>
    public event Action<SupportClient, List<RoomInfo>>? RoomListUpdate;

    public RegionCode Region { get; }

    /// <summary>The connection; setting it moves this object's callbacks from the old client to the new one.</summary>
    public QuorelClient Client
    {
        get => _client;
        set
        {
            _client?.RemoveCallbackTarget(this);
            _client = value;
            _client.AddCallbackTarget(this);
        }
    }

    /// <summary>This region's rooms that have players.</summary>
    public List<RoomInfo> Rooms { get; } = [];

    /// <summary>The last find-friends answer, or an empty list before one.</summary>
    public List<FriendInfo> FriendList => _friendList ?? [];

    public bool IsDisposed => _isDisposed;

    /// <summary>
    /// The side client's user id: a one-way digest of the device id (which logs the account in, so it must not
    /// travel) and the region.
    /// </summary>
    public static string SideUserId(string deviceId, RegionCode region) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes("side client " + deviceId)))[..32]
        + "_" + region;

    /// <summary>Connects to the region's master server, once the room service's address is known.</summary>
    public void Connect()
    {
        var main = QuorelNetwork.ServerSettings;
        if (main.Port == 0)
        {
            // The backend tells the room service's port after start-up; the side client connects then.
            _waitingForSettings = true;
            return;
        }

        _waitingForSettings = false;
        _client.Settings = main with { AppVersion = AppVersion };
        _client.ConnectToRegion(Region);
    }

    /// <summary>Sends and dispatches this client's traffic.</summary>
    public void ServiceUpdate()
    {
        if (_waitingForSettings && !_isDisposed)
            Connect();
        _client.Service();
    }

    /// <summary>
    /// Asks where the friends are when ready; otherwise the grace counter loses the time between passes, and
    /// when it runs out the region's friends and rooms are dropped, once, until the client is back in its lobby.
    /// </summary>
    public void Update(string[] friendsToFind, float timeSinceLastPass = TIME_LAG)
    {
        if (_client.IsConnected && !_isDisposed && _client.InLobby)
        {
            _client.FindFriends(friendsToFind.Length <= global::Vardelin.Protocol.Rooms.FriendRecord.MaxPerRequest
                ? friendsToFind : friendsToFind[..global::Vardelin.Protocol.Rooms.FriendRecord.MaxPerRequest]);
            return;
        }

        _timeLag -= timeSinceLastPass;
        if (_timeLag >= 0)
            return;
        _friendList = [];
        Rooms.Clear();
        _timeLag = float.MaxValue;
        RoomListUpdate?.Invoke(this, Rooms);
    }

    /// <summary>Shuts the client down, once: it leaves its lobby, and the lobby's answer disconnects it.</summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        if (_client.IsConnected && !_client.LeaveLobby())
            _client.Disconnect();
    }

    /// <summary>Disposes and lets the socket go at once; for quitting, when no further frame will come.</summary>
    internal void Close()
    {
        Dispose();
        _client.SendOutgoingCommands();
        _client.Disconnect();
        _client.RemoveCallbackTarget(this);
        _client.Dispose();
    }

    void IQuorelCallbacks.OnConnectedToMaster() => _client.JoinLobby();

    void IQuorelCallbacks.OnJoinedLobby()
    {
        Rooms.Clear();
        _timeLag = TIME_LAG;
    }

    void IQuorelCallbacks.OnReceivedRoomListUpdate(IReadOnlyList<RoomInfo> changed)
    {
        foreach (var room in changed)
        {
            var index = Rooms.FindIndex(known => known.Name == room.Name);
            var hasPlayers = room.PlayerCount > 0 && !room.RemovedFromList;
            if (index >= 0)
            {
                if (hasPlayers)
                    Rooms[index] = room;
                else
                    Rooms.RemoveAt(index);
            }
            else if (hasPlayers)
            {
                Rooms.Add(room);
            }
        }

        RoomListUpdate?.Invoke(this, Rooms);
    }

    void IQuorelCallbacks.OnUpdatedFriendList(IReadOnlyList<FriendInfo> friends) => _friendList = [.. friends];

    void IQuorelCallbacks.OnLeftLobby()
    {
        if (_isDisposed)
            _client.Disconnect();
        _timeLag = TIME_LAG;
    }

    void IQuorelCallbacks.OnFailedToConnectToQuorel(DisconnectCause cause) => Disconnected(cause);

    void IQuorelCallbacks.OnConnectionFail(DisconnectCause cause) => Disconnected(cause);

    void IQuorelCallbacks.OnDisconnectedFromQuorel() => Disconnected(DisconnectCause.DisconnectByClientLogic);

    void IQuorelCallbacks.OnCustomAuthenticationFailed(string message) =>
        Disconnected(DisconnectCause.CustomAuthenticationFailed);

    /// <summary>The first seven causes are worth a reconnect; the others (refusals, our own disconnect) are not.</summary>
    private void Disconnected(DisconnectCause cause)
    {
        if (cause <= DisconnectCause.DisconnectByServerReasonUnknown && !_isDisposed)
            Connect();
    }
}
