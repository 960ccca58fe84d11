using System.Globalization;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

internal sealed partial class RoomShard
{
    /// <summary>
    /// Passes an event or a remote call on, stamped with its sender and whether that was the master, so that no
    /// player can speak as another. The content is checked, not read.
    /// </summary>
    private void Relay(RoomPeer client, ref WireReader reader, byte channel)
    {
        var kind = (RelayKind)reader.ReadByte();
        var receivers = (Receivers)reader.ReadByte();
        var targets = reader.ReadValue() as int[];
        var code = reader.ReadByte();
        var content = reader.ReadSpan(reader.Remaining);
        var check = new WireReader(content);
        check.SkipValue();
        check.ExpectEnd();
        if (kind > RelayKind.Call || receivers > Receivers.Players || (receivers == Receivers.Players) != targets is not null)
            throw new WireFormatException("A relay names no valid receivers");
        if (client.Seat is not { } seat)
        {
            // A state that arrives just after leaving is normal; only reliable traffic hears of it.
            if (channel == RoomChannel.Reliable)
                SendError(client, RoomOp.Relay, RoomError.NotAllowed, "Not in a room");
            return;
        }

        var trace = _server.RelayPassed;
        trace?.Invoke(RelayPoint.Handled, channel, content);
        var room = seat.Room;
        var writer = Begin(RoomMessage.Relayed);
        writer.WriteByte((byte)kind);
        writer.WriteByte(code);
        writer.WriteInt(seat.Id);
        writer.WriteBool(room.MasterId == seat.Id);
        writer.WriteInt(ServerTime);
        writer.WriteBytes(content);
        // A relay leaves as it came: a state as one datagram, or reliably when its sender chose that.
        if (channel == RoomChannel.Unreliable && writer.Length > client.Peer.MaxUnreliableBytes)
        {
            RefuseRelay(client, RoomError.TooLarge, $"A state of {writer.Length} bytes does not leave as one datagram");
            return;
        }

        // A receiver far behind on its reliable traffic is not let go for someone else's: the sender is refused.
        if (channel == RoomChannel.Reliable && AnyBehind(room, seat, receivers, targets))
        {
            RefuseRelay(client, RoomError.ServerFull, "A receiver is too far behind to take more now");
            return;
        }

        var seats = room.Seats;
        switch (receivers)
        {
            case Receivers.Others or Receivers.All:
                for (var i = 0; i < seats.Count; i++)
                    if ((receivers == Receivers.All || seats[i] != seat) && seats[i].Peer is { } peer)
                        RelayTo(peer, writer, channel);
                break;
            case Receivers.MasterClient:
                if (room.TryGetSeat(room.MasterId, out var master) && master.Peer is { } masterPeer)
                    RelayTo(masterPeer, writer, channel);
                break;
            case Receivers.Players:
                // Each named player once, in the order named.
                for (var i = 0; i < targets!.Length; i++)
                    if (Array.IndexOf(targets, targets[i]) == i && room.TryGetSeat(targets[i], out var target)
                        && target.Peer is { } targetPeer)
                        RelayTo(targetPeer, writer, channel);
                break;
        }

        trace?.Invoke(RelayPoint.Queued, channel, content);
    }

    /// <summary>
    /// Tells the sender its relay was refused, unless it is behind itself: a burst of refusals must not bury the
    /// sender's own link in errors, one of which says it all.
    /// </summary>
    private void RefuseRelay(RoomPeer client, RoomError error, string why)
    {
        if (!IsBehind(client, RoomChannel.Reliable))
            SendError(client, RoomOp.Relay, error, why);
    }

    /// <summary>
    /// An oversized state, the only kind that is both reliable and superseded by the next, is not queued for a
    /// receiver that is behind: it would only grow that receiver's queue until the link is let go.
    /// </summary>
    private void RelayTo(RoomPeer target, WireWriter writer, byte channel)
    {
        if (channel == RoomChannel.Oversized && IsBehind(target, channel))
            return;
        Send(target, writer, channel);
    }

    private bool IsBehind(RoomPeer target, byte channel) =>
        target.Peer.PendingReliable(channel) > _options.MaxPendingReliable / 2;

    private bool AnyBehind(ServerRoom room, RoomSeat sender, Receivers receivers, int[]? targets)
    {
        switch (receivers)
        {
            case Receivers.MasterClient:
                return room.TryGetSeat(room.MasterId, out var master) && master.Peer is { } peer
                    && IsBehind(peer, RoomChannel.Reliable);
            case Receivers.Players:
                foreach (var id in targets!)
                    if (room.TryGetSeat(id, out var target) && target.Peer is { } targetPeer
                        && IsBehind(targetPeer, RoomChannel.Reliable))
                        return true;
                return false;
            default:
                var seats = room.Seats;
                for (var i = 0; i < seats.Count; i++)
                    if ((receivers == Receivers.All || seats[i] != sender) && seats[i].Peer is { } otherPeer
                        && IsBehind(otherPeer, RoomChannel.Reliable))
                        return true;
                return false;
        }
    }

    private void SetRoomProperties(RoomPeer client, ref WireReader reader)
    {
        var changes = reader.ReadTable() ?? [];
        var flags = reader.ReadByte();
        var open = reader.ReadBool();
        var visible = reader.ReadBool();
        reader.ExpectEnd();
        // Only the master writes the room; anyone else's request is dropped without ending its link.
        if (client.Seat is not { } seat || seat.Room.MasterId != seat.Id)
            return;
        var room = seat.Room;
        if (RefusedProperties(client, RoomOp.SetRoomProperties,
                MergeWithin(room.Properties, changes, _options.MaxRoomPropertiesBytes)))
            return;
        if ((flags & 1) != 0)
            room.IsOpen = open;
        if ((flags & 2) != 0)
            room.IsVisible = visible;
        var writer = Begin(RoomMessage.RoomPropertiesChanged);
        writer.WriteInt(seat.Id);
        writer.WriteValue(changes);
        writer.WriteBool(room.IsOpen);
        writer.WriteBool(room.IsVisible);
        SendToRoom(room, writer, except: seat);
        Touch(room);
    }

    private void SetPlayerProperties(RoomPeer client, ref WireReader reader)
    {
        var changes = reader.ReadTable() ?? [];
        reader.ExpectEnd();
        if (client.Seat is not { } seat
            || RefusedProperties(client, RoomOp.SetPlayerProperties,
                MergeWithin(seat.Properties, changes, _options.MaxPlayerPropertiesBytes)))
            return;
        var writer = Begin(RoomMessage.PlayerPropertiesChanged);
        writer.WriteInt(seat.Id);
        writer.WriteValue(changes);
        SendToRoom(seat.Room, writer, except: seat);
    }

    private void SetMaster(RoomPeer client, ref WireReader reader)
    {
        var id = reader.ReadInt();
        reader.ExpectEnd();
        if (client.Seat is not { } seat || seat.Room.MasterId != seat.Id)
            return;
        var room = seat.Room;
        if (id == seat.Id || !room.TryGetSeat(id, out var next) || !next.IsActive)
            return;
        room.MasterId = id;
        var writer = Begin(RoomMessage.MasterChanged);
        writer.WriteInt(id);
        SendToRoom(room, writer);
    }

    private void Instantiate(RoomPeer client, ref WireReader reader)
    {
        var asked = InstantiationRecord.Read(ref reader);
        reader.ExpectEnd();
        if (client.Seat is not { } seat)
        {
            SendError(client, RoomOp.Instantiate, RoomError.NotAllowed, "Not in a room");
            return;
        }

        var room = seat.Room;
        var roomObject = asked.OwnerId == 0;
        // Room objects are the master's to make; a player's views carry its own ids.
        if (roomObject && room.MasterId != seat.Id)
        {
            // A master replaced while its message was on the way made the object only for itself: it is taken back
            // there, or that client would keep a mob that nobody else has.
            if (asked.ViewIds is [var first, ..] && !room.ViewOwners.ContainsKey(first))
            {
                var gone = Begin(RoomMessage.Destroyed);
                gone.WriteInt(first);
                Send(client, gone);
            }
            return;
        }
        var owner = roomObject ? 0 : seat.Id;
        foreach (var id in asked.ViewIds)
            if (!ViewIds.IsValid(id) || ViewIds.OwnerOf(id) != owner || room.ViewOwners.ContainsKey(id))
            {
                SendError(client, RoomOp.Instantiate, RoomError.NotAllowed, string.Create(CultureInfo.InvariantCulture,
                    $"View id {id} is not free to use"));
                return;
            }

        if (room.Objects.Count >= _options.MaxObjectsPerRoom)
        {
            SendError(client, RoomOp.Instantiate, RoomError.ServerFull, "The room holds too many objects");
            return;
        }

        var made = asked with { OwnerId = owner, CreatorId = seat.Id, ServerTime = ServerTime };
        room.Objects.Add(made);
        foreach (var id in made.ViewIds)
            room.ViewOwners[id] = made;
        var writer = Begin(RoomMessage.Instantiated);
        made.Write(writer);
        SendToRoom(room, writer, except: seat);
    }

    private void Destroy(RoomPeer client, ref WireReader reader)
    {
        var viewId = reader.ReadInt();
        reader.ExpectEnd();
        if (client.Seat is not { } seat || !seat.Room.ViewOwners.TryGetValue(viewId, out var made))
            return;
        var room = seat.Room;
        // A player destroys only what it controls: its own objects, and room objects while it is master.
        var controls = made.OwnerId == seat.Id || (made.OwnerId == 0 && room.MasterId == seat.Id);
        if (controls)
        {
            // Not back to its sender, which removed it already and may have given the freed id to a new object.
            Forget(room, made, except: seat);
        }
        else if (made.OwnerId == 0)
        {
            // A master replaced while its message was on the way removed the object only for itself: it is given
            // back there, as to a late joiner, or that client would lack a mob that everyone else keeps.
            var back = Begin(RoomMessage.Instantiated);
            made.Write(back);
            Send(client, back);
        }
    }

    private void Forget(ServerRoom room, InstantiationRecord made, RoomSeat? except = null)
    {
        room.Objects.Remove(made);
        foreach (var id in made.ViewIds)
            room.ViewOwners.Remove(id);
        var writer = Begin(RoomMessage.Destroyed);
        writer.WriteInt(made.ViewIds[0]);
        SendToRoom(room, writer, except);
    }
}
