using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

internal sealed partial class RoomShard
{
    /// <summary>
    /// Seats a client that the lobby found free to enter a room of this shard; <paramref name="name"/> is the room's,
    /// made by the lobby for a room asked for without one.
    /// </summary>
    private void EnterRoom(RoomPeer client, RoomOp op, ref WireReader reader, string? name)
    {
        var asked = reader.ReadString();
        name ??= asked;
        var settings = op == RoomOp.JoinRoom ? null : RoomSettings.Read(ref reader);
        reader.ExpectEnd();
        if (name is null)
            throw new WireFormatException("A room needs a name");
        var lobby = client.Lobby;
        var rooms = _rooms[lobby.Index];
        rooms.TryGetValue(name, out var room);
        if (op == RoomOp.CreateRoom && room is not null)
        {
            SendError(client, op, RoomError.RoomExists, $"A room named {name} exists");
            return;
        }

        if (room is null)
        {
            if (op == RoomOp.JoinRoom)
            {
                SendError(client, op, RoomError.RoomMissing, $"No room named {name}");
                return;
            }

            if (Interlocked.Increment(ref lobby.RoomCount) > _options.MaxRoomsPerRegion)
            {
                Interlocked.Decrement(ref lobby.RoomCount);
                SendError(client, op, RoomError.ServerFull, "No more rooms can be made");
                return;
            }

            if (!lobby.TryAddLingering(client.UserId, _options.MaxLingeringRoomsPerPlayer))
            {
                Interlocked.Decrement(ref lobby.RoomCount);
                SendError(client, op, RoomError.ServerFull,
                    "Too many rooms of yours wait without players; join one or let them go first");
                return;
            }

            if (RefusedProperties(client, op, MergeWithin([], settings!.Properties, _options.MaxRoomPropertiesBytes)))
            {
                Interlocked.Decrement(ref lobby.RoomCount);
                lobby.RemoveLingering(client.UserId);
                return;
            }

            var max = settings!.MaxPlayers == 0 ? _options.MaxPlayersPerRoom
                : Math.Min(settings.MaxPlayers, _options.MaxPlayersPerRoom);
            // The room's times are the creator's wish within the server's bounds, never past them.
            settings = settings with
            {
                EmptyRoomTtl = Math.Clamp(settings.EmptyRoomTtl, 0, _options.MaxEmptyRoomTtlMs),
                PlayerTtl = Math.Clamp(settings.PlayerTtl, 0, _options.MaxPlayerTtlMs),
            };
            room = new ServerRoom(lobby, name, settings, max, client.UserId) { CountedLingering = true };
            rooms.Add(room.Name, room);
        }
        else
        {
            // A new join replaces the same user's seat, one that lingers after a drop or a stale link.
            var previous = room.Seats.FirstOrDefault(seat => seat.UserId == client.UserId);
            if (previous is not null)
                RemoveSeat(previous, sendLeft: true, displaced: true);
            if (!room.IsOpen)
            {
                SendError(client, op, RoomError.RoomClosed, $"The room {room.Name} is closed");
                return;
            }

            if (room.IsFull || !room.HasRoomForIds)
            {
                SendError(client, op, RoomError.RoomFull, $"The room {room.Name} is full");
                return;
            }
        }

        Seat(client, op, room);
    }

    /// <summary>Keeps the creator's count of rooms that nobody plays in true after a seat or the room changed.</summary>
    private static void CountLingering(ServerRoom room)
    {
        var lingering = !room.IsGone && room.ActiveCount == 0;
        if (lingering == room.CountedLingering)
            return;
        room.CountedLingering = lingering;
        if (lingering)
            room.Lobby.Lingering.AddOrUpdate(room.CreatorId, 1, (_, count) => count + 1);
        else
            room.Lobby.RemoveLingering(room.CreatorId);
    }

    /// <summary>Takes a room out of the shard and out of its region's counts.</summary>
    private void RemoveRoom(ServerRoom room)
    {
        if (room.IsGone)
            return;
        _rooms[room.Lobby.Index].Remove(room.Name);
        room.IsGone = true;
        Interlocked.Decrement(ref room.Lobby.RoomCount);
        CountLingering(room);
        Touch(room);
    }

    /// <summary>
    /// Seats the client whole or not at all: the room as the newcomer is to get it is written first, and only a
    /// room that fits is announced to the others.
    /// </summary>
    private void Seat(RoomPeer client, RoomOp op, ServerRoom room)
    {
        var seat = room.AddSeat(client.UserId, client.NickName, client);
        var formerMaster = room.MasterId;
        if (room.MasterId == 0 || !room.TryGetSeat(room.MasterId, out var master) || !master.IsActive)
            room.MasterId = seat.Id;
        if (!TryWriteJoin(room, seat))
        {
            room.RemoveSeat(seat);
            room.MasterId = formerMaster;
            if (room.Seats.Count == 0 && room.Settings.EmptyRoomTtl <= 0)
                RemoveRoom(room);
            SendError(client, op, RoomError.TooLarge, $"The room {room.Name} holds too much to join");
            return;
        }

        client.Seat = seat;
        Settle(client);
        _server.Members.Add(room.Name, seat.UserId);
        CountLingering(room);
        Touch(room);
        var record = Begin(RoomMessage.PlayerJoined);
        seat.ToRecord().Write(record);
        SendToRoom(room, record, except: seat);
        Send(client, _joinWriter);
        // A rare large room leaves no large buffer behind.
        if (_joinWriter.Buffer.Length > 64 * 1024)
            _joinWriter = new WireWriter(4096);
    }

    private bool TryWriteJoin(ServerRoom room, RoomSeat seat)
    {
        var writer = _joinWriter;
        writer.Reset();
        try
        {
            WriteJoin(writer, room, seat);
        }
        catch (Exception error) when (error is WireFormatException or ArgumentException)
        {
            return false;
        }

        return writer.Length <= _options.MaxJoinBytes;
    }

    private static void WriteJoin(WireWriter writer, ServerRoom room, RoomSeat seat)
    {
        writer.WriteByte((byte)RoomMessage.JoinedRoom);
        writer.WriteString(room.Name);
        writer.WriteBool(room.IsOpen);
        writer.WriteBool(room.IsVisible);
        writer.WriteCount(room.MaxPlayers);
        writer.WriteValue(room.Settings.LobbyKeys);
        writer.WriteValue(room.Properties);
        writer.WriteInt(seat.Id);
        writer.WriteInt(room.MasterId);
        writer.WriteCount(room.Seats.Count);
        foreach (var other in room.Seats)
            other.ToRecord().Write(writer);
        // Late joiners get every live object in the order it was made.
        writer.WriteCount(room.Objects.Count);
        foreach (var made in room.Objects)
            made.Write(writer);
    }

    private void LeaveRoom(RoomPeer client, ref WireReader reader)
    {
        reader.ExpectEnd();
        if (client.Seat is not { } seat)
        {
            SendError(client, RoomOp.LeaveRoom, RoomError.NotAllowed, "Not in a room");
            return;
        }

        RemoveSeat(seat, sendLeft: true);
    }

    /// <summary>A dropped client's seat lingers for the player time to live; the master moves on at once.</summary>
    private void DropSeat(RoomSeat seat)
    {
        var room = seat.Room;
        if (room.Settings.PlayerTtl <= 0)
        {
            RemoveSeat(seat, sendLeft: false);
            return;
        }

        seat.Peer = null;
        seat.InactiveSince = Now;
        CountLingering(room);
        var writer = Begin(RoomMessage.PlayerLeft);
        writer.WriteInt(seat.Id);
        writer.WriteBool(true);
        SendToRoom(room, writer);
        if (room.MasterId == seat.Id)
            PassMaster(room, seat.Id);
        Touch(room);
    }

    /// <summary>
    /// Takes a seat out of its room for good, with the objects of its player. A client <paramref name="displaced"/>
    /// by another's join is in no room from here on, which the lobby hears.
    /// </summary>
    private void RemoveSeat(RoomSeat seat, bool sendLeft, bool displaced = false)
    {
        var room = seat.Room;
        if (room.RemoveSeat(seat))
            _server.Members.Remove(room.Name, seat.UserId);
        if (seat.Peer is { } client)
        {
            client.Seat = null;
            Settle(client);
            if (displaced)
                _server.Tell(new RoomNotice(RoomNoticeKind.Unseated, client, room.Name, null, null));
            if (sendLeft)
                Send(client, Begin(RoomMessage.LeftRoom));
        }

        foreach (var made in room.Objects.Where(made => made.OwnerId == seat.Id).ToList())
            Forget(room, made);
        var writer = Begin(RoomMessage.PlayerLeft);
        writer.WriteInt(seat.Id);
        writer.WriteBool(false);
        SendToRoom(room, writer);
        if (room.MasterId == seat.Id)
            PassMaster(room, seat.Id);
        if (room.Seats.Count == 0)
        {
            room.EmptySince = Now;
            room.MasterId = 0;
            if (room.Settings.EmptyRoomTtl <= 0)
                RemoveRoom(room);
        }

        CountLingering(room);
        Touch(room);
    }

    /// <summary>Gives the master to the next active player after <paramref name="from"/>, wrapping round.</summary>
    private void PassMaster(ServerRoom room, int from)
    {
        var active = room.Seats.Where(seat => seat.IsActive).ToList();
        var next = active.FirstOrDefault(seat => seat.Id > from) ?? active.FirstOrDefault();
        room.MasterId = next?.Id ?? 0;
        if (next is null)
            return;
        var writer = Begin(RoomMessage.MasterChanged);
        writer.WriteInt(next.Id);
        SendToRoom(room, writer);
    }

    private void ExpireSeats(long now)
    {
        foreach (var rooms in _rooms)
        {
            List<ServerRoom>? gone = null;
            foreach (var room in rooms.Values)
            {
                if (room.ActiveCount < room.Seats.Count)
                    foreach (var seat in room.Seats.Where(seat => !seat.IsActive).ToList())
                        if (now - seat.InactiveSince >= room.Settings.PlayerTtl)
                            RemoveSeat(seat, sendLeft: false);
                if (room.Seats.Count == 0 && now - room.EmptySince >= room.Settings.EmptyRoomTtl)
                    (gone ??= []).Add(room);
            }

            foreach (var room in gone ?? [])
                RemoveRoom(room);
        }
    }

    private void SendToRoom(ServerRoom room, WireWriter writer, RoomSeat? except = null,
        byte channel = RoomChannel.Reliable)
    {
        var seats = room.Seats;
        for (var i = 0; i < seats.Count; i++)
            if (seats[i] != except && seats[i].Peer is { } peer)
                Send(peer, writer, channel);
    }
}
