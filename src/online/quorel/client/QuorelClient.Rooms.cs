/*
 * Handles entering, leaving and changing a room, and mirrors its players, master and properties
 * here. EnterRoom sends a request and moves to Joining; JoinedRoom later builds the room from the
 * answer, and LeftRoom or End takes it down through ClearRoom. CurrentRoom and LocalPlayer are set
 * and cleared together, and handlers ignore changes that arrive without a room. Property writes
 * apply here first and are then sent, whereas a change of master waits for the server's message.
 */
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Quorel;

public sealed partial class QuorelClient
{
    /// <summary>
    /// Objects that already existed when this client joined. Dispatch makes them one at a time
    /// before it takes the next message, so later calls and removals find them, and IsAwaited keeps
    /// their ids from being reused meanwhile.
    /// </summary>
    private readonly Queue<InstantiationRecord> _replay = new();
    /// <summary>
    /// Where the pending request was made from, so that OperationFailed can restore that state.
    /// </summary>
    private bool _joiningFromLobby;
    /// <summary>
    /// Whether the last request was allowed to create a room; JoinedRoom needs it to tell creating
    /// from joining.
    /// </summary>
    private bool _creating;

    /// <summary>Creates a room; a null name lets the server choose one.</summary>
    public bool CreateRoom(string? name, RoomOptions? options = null) =>
        EnterRoom(RoomOp.CreateRoom, name, options ?? new RoomOptions());

    public bool JoinRoom(string name) => EnterRoom(RoomOp.JoinRoom, name, null);

    public bool JoinOrCreateRoom(string name, RoomOptions? options = null) =>
        EnterRoom(RoomOp.JoinOrCreateRoom, name, options ?? new RoomOptions());

    /// <summary>Leaves the room: left-room follows, then connected-to-master.</summary>
    public bool LeaveRoom()
    {
        if (!InRoom)
            return false;
        // CurrentRoom stays set until the server's answer reaches LeftRoom, which clears it and
        // raises the callbacks.
        State = ClientState.Leaving;
        return Send(Begin(RoomOp.LeaveRoom), reliable: true);
    }

    /// <summary>Makes another player the master. Only the master can; elsewhere this does nothing.</summary>
    public bool SetMasterClient(QuorelPlayer player)
    {
        if (!IsMasterClient || player.IsLocal || CurrentRoom!.GetPlayer(player.Id) is null)
            return false;
        // MasterClientId is not touched here; it changes in MasterChanged when the server's
        // message arrives.
        var writer = Begin(RoomOp.SetMaster);
        writer.WriteInt(player.Id);
        return Send(writer, reliable: true);
    }

    private bool EnterRoom(RoomOp op, string? name, RoomOptions? options)
    {
        if (!IsConnected || State is not (ClientState.ConnectedToMaster or ClientState.JoinedLobby))
            return false;
        var writer = Begin(op);
        writer.WriteString(name);
        // Only JoinRoom passes null options, and its request then ends after the name.
        options?.ToSettings().Write(writer);
        if (!Send(writer, reliable: true))
            return false;
        // Must be read before the state becomes Joining, which would hide the lobby. A failed send
        // returns earlier and leaves the flags and state as they were.
        _joiningFromLobby = State == ClientState.JoinedLobby;
        _creating = op != RoomOp.JoinRoom;
        State = ClientState.Joining;
        return true;
    }

    /// <summary>
    /// Builds the room in a local and publishes it only once the message has been read to its end,
    /// so a malformed one never becomes CurrentRoom. The reads must keep this order, because each
    /// starts where the last stopped.
    /// </summary>
    private void JoinedRoom(ref WireReader reader)
    {
        var room = new Room(this, reader.ReadRequiredString());
        var open = reader.ReadBool();
        var visible = reader.ReadBool();
        room.Apply(open, visible);
        room.MaxPlayers = reader.ReadCount();
        // A value that is not a string array counts as no listed keys, and a null key becomes an
        // empty string.
        room.PropertiesListedInLobby = reader.ReadValue() is string?[] keys
            ? Array.ConvertAll(keys, key => key ?? "") : [];
        room.CustomProperties.Merge(reader.ReadTable(Mapper) ?? []);
        var localId = reader.ReadInt();
        room.MasterClientId = reader.ReadInt();
        for (var count = reader.ReadCount(); count > 0; count--)
        {
            var record = PlayerRecord.Read(ref reader);
            var isLocal = record.Id == localId;
            var player = new QuorelPlayer(this, record.Id, isLocal ? AuthValues?.UserId : record.UserId,
                record.NickName, isLocal)
            { IsInactive = record.IsInactive };
            // Each room starts the local player's properties afresh: a team or score never carries over.
            if (!isLocal)
                player.CustomProperties.Merge(record.Properties);
            room.Players[player.Id] = player;
        }

        for (var count = reader.ReadCount(); count > 0; count--)
            _replay.Enqueue(InstantiationRecord.Read(ref reader, Mapper));
        reader.ExpectEnd();
        CurrentRoom = room;
        LocalPlayer = room.GetPlayer(localId);
        State = ClientState.Joined;
        _roomList.Clear();
        // JoinOrCreateRoom does not say which of the two happened, so being alone decides.
        // Entering with two others present gives a count of 3, and only OnJoinedRoom is raised.
        var created = _creating && room.Players.Count == 1;
        if (created)
            Notify(callbacks => callbacks.OnCreatedRoom());
        Notify(callbacks => callbacks.OnJoinedRoom());
    }

    private void LeftRoom()
    {
        // Without a room there is nothing to leave, so a repeated message raises no second
        // callback.
        if (CurrentRoom is null)
            return;
        ClearRoom();
        State = ClientState.ConnectedToMaster;
        Notify(callbacks => callbacks.OnLeftRoom());
        Notify(callbacks => callbacks.OnConnectedToMaster());
    }

    /// <summary>Forgets the room and removes every network object it brought.</summary>
    private void ClearRoom()
    {
        // Cleared before the room check, because JoinedRoom fills this queue before it sets
        // CurrentRoom and a malformed join can leave records behind.
        _replay.Clear();
        ForgetViewUpdates();
        if (CurrentRoom is null)
            return;
        // The room is still set while its objects are destroyed. DestroyLocally logs exceptions,
        // so one failing object does not keep the rest from being removed.
        foreach (var view in Views.TakeInstantiated())
            DestroyLocally(view);
        CurrentRoom = null;
        LocalPlayer = null;
    }

    private void PlayerJoined(ref WireReader reader)
    {
        var record = PlayerRecord.Read(ref reader);
        if (CurrentRoom is not { } room)
            return;
        var player = new QuorelPlayer(this, record.Id, record.UserId, record.NickName, false);
        player.CustomProperties.Merge(record.Properties);
        // An id already present, such as that of a player who lingered, gets this new object in
        // place of the old one.
        room.Players[player.Id] = player;
        Notify(callbacks => callbacks.OnQuorelPlayerConnected(player));
    }

    private void PlayerLeft(ref WireReader reader)
    {
        var id = reader.ReadInt();
        var lingers = reader.ReadBool();
        if (CurrentRoom?.GetPlayer(id) is not { } player)
            return;
        // A lingering player stays in Players, marked inactive, so GetPlayer still finds it;
        // otherwise it is removed.
        if (lingers)
        {
            player.IsInactive = true;
            Notify(callbacks => callbacks.OnQuorelPlayerActivityChanged(player));
            return;
        }

        CurrentRoom.Players.Remove(id);
        Notify(callbacks => callbacks.OnQuorelPlayerDisconnected(player));
    }

    private void MasterChanged(ref WireReader reader)
    {
        var id = reader.ReadInt();
        // An id that matches no player here is ignored, and the previous master stays.
        if (CurrentRoom is not { } room || room.GetPlayer(id) is not { } master)
            return;
        room.MasterClientId = id;
        Notify(callbacks => callbacks.OnMasterClientSwitched(master));
    }

    private void RoomPropertiesChanged(ref WireReader reader)
    {
        // This value is not used, but it must be read to reach the table behind it.
        reader.ReadInt();
        var changes = reader.ReadTable(Mapper) ?? [];
        var open = reader.ReadBool();
        var visible = reader.ReadBool();
        if (CurrentRoom is not { } room)
            return;
        room.CustomProperties.Merge(changes);
        room.Apply(open, visible);
        // The callback gets only the changed entries; the merged whole is in the room.
        Notify(callbacks => callbacks.OnQuorelCustomRoomPropertiesChanged(changes));
    }

    private void PlayerPropertiesChanged(ref WireReader reader)
    {
        var id = reader.ReadInt();
        var changes = reader.ReadTable(Mapper) ?? [];
        if (CurrentRoom?.GetPlayer(id) is not { } player)
            return;
        player.CustomProperties.Merge(changes);
        Notify(callbacks => callbacks.OnQuorelPlayerPropertiesChanged(player, changes));
    }

    internal bool SetLocalPlayerProperties(Hashtable changes)
    {
        if (LocalPlayer is not { } local)
            return false;
        // Own writes show at once; the server passes them to the others.
        local.CustomProperties.Merge(changes);
        var writer = Begin(RoomOp.SetPlayerProperties);
        writer.WriteValue(changes, Mapper);
        return Send(writer, reliable: true);
    }

    internal bool SetRoomProperties(Hashtable changes) => WriteRoom(changes, null, null);

    internal bool SetRoomState(bool? open, bool? visible) => WriteRoom([], open, visible);

    private bool WriteRoom(Hashtable changes, bool? open, bool? visible)
    {
        // Being master implies a current room, which the next line relies on.
        if (!IsMasterClient)
            return false;
        var room = CurrentRoom!;
        room.CustomProperties.Merge(changes);
        // A null argument keeps the room's present value.
        room.Apply(open ?? room.IsOpen, visible ?? room.IsVisible);
        var writer = Begin(RoomOp.SetRoomProperties);
        writer.WriteValue(changes, Mapper);
        // Bit 0 marks open as given and bit 1 visible: closing the room alone sends 1, setting
        // both sends 3, and a property change sends 0. Both values follow in every case.
        writer.WriteByte((byte)((open.HasValue ? 1 : 0) | (visible.HasValue ? 2 : 0)));
        writer.WriteBool(room.IsOpen);
        writer.WriteBool(room.IsVisible);
        return Send(writer, reliable: true);
    }
}
