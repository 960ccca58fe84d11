/*
 * Turns one queued message from the server into a state change and its callbacks. Dispatch calls
 * Receive with the whole message; Receive takes the first byte as the kind and hands the same
 * reader by reference to one handler, which reads the rest in wire order. Handlers update the
 * state, the room list or the room first and notify last, so a callback sees the new values. A
 * malformed message ends the connection.
 */
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Quorel;

public sealed partial class QuorelClient
{
    private void Receive(ReadOnlySpan<byte> data)
    {
        try
        {
            var reader = new WireReader(data);
            var message = (RoomMessage)reader.ReadByte();
            switch (message)
            {
                case RoomMessage.Welcome: Welcome(ref reader); break;
                case RoomMessage.Pong: OnPong(ref reader); break;
                case RoomMessage.JoinedLobby: JoinedLobby(); break;
                case RoomMessage.LeftLobby: LeftLobby(); break;
                case RoomMessage.RoomList: RoomListArrived(ref reader); break;
                case RoomMessage.JoinedRoom: JoinedRoom(ref reader); break;
                case RoomMessage.LeftRoom: LeftRoom(); break;
                case RoomMessage.OperationFailed: OperationFailed(ref reader); break;
                case RoomMessage.PlayerJoined: PlayerJoined(ref reader); break;
                case RoomMessage.PlayerLeft: PlayerLeft(ref reader); break;
                case RoomMessage.MasterChanged: MasterChanged(ref reader); break;
                case RoomMessage.RoomPropertiesChanged: RoomPropertiesChanged(ref reader); break;
                case RoomMessage.PlayerPropertiesChanged: PlayerPropertiesChanged(ref reader); break;
                case RoomMessage.Relayed: Relayed(ref reader); break;
                // The record is read whole before anything is made from it, so a malformed one
                // creates no object.
                case RoomMessage.Instantiated: Instantiated(InstantiationRecord.Read(ref reader, Mapper)); break;
                case RoomMessage.Destroyed: Destroyed(reader.ReadInt()); break;
                case RoomMessage.FriendList: FriendListArrived(ref reader); break;
                default: throw new WireFormatException($"{(byte)message} is not a room message");
            }
        }
        catch (WireFormatException error)
        {
            // The server is trusted to speak well; if it does not, this link is no use.
            Stage.Log.Error($"The room service sent a malformed message: {error.Message}");
            // This only queues the ending, so the disconnect callback comes from a later turn of
            // Dispatch and not from inside a handler.
            Disconnect();
        }
    }

    private void Welcome(ref WireReader reader)
    {
        CloudRegion = reader.ReadRequiredString();
        // The offset is server time less the local clock: a server time of 5000 read at clock 1200
        // stores 3800.
        _serverOffset = reader.ReadInt() - ClockMs;
        // From here on End reports a lost link as OnConnectionFail; before it, the same loss is
        // OnFailedToConnectToQuorel.
        _welcomed = true;
        State = ClientState.ConnectedToMaster;
        SendPing(ClockMs);
        Notify(callbacks => callbacks.OnConnectedToMaster());
    }

    private void JoinedLobby()
    {
        State = ClientState.JoinedLobby;
        // The join answer carries no rooms; they come in a RoomList message, so the list starts
        // empty.
        _roomList.Clear();
        Notify(callbacks => callbacks.OnJoinedLobby());
    }

    private void LeftLobby()
    {
        // A room request sent after LeaveLobby has already moved the state to Joining, and this
        // late answer must not undo that.
        if (State == ClientState.JoinedLobby)
            State = ClientState.ConnectedToMaster;
        _roomList.Clear();
        Notify(callbacks => callbacks.OnLeftLobby());
    }

    /// <summary>
    /// Merges by room name. With A and B listed, a partial update that removes A and adds C leaves
    /// B and C, while the callback gets the entries for A and C. A full update empties the list
    /// first.
    /// </summary>
    private void RoomListArrived(ref WireReader reader)
    {
        var full = reader.ReadBool();
        var count = reader.ReadCount();
        var changed = new List<RoomInfo>(count);
        if (full)
            _roomList.Clear();
        for (var i = 0; i < count; i++)
        {
            var entry = RoomListEntry.Read(ref reader);
            var info = new RoomInfo(entry.Name)
            {
                IsOpen = entry.IsOpen,
                PlayerCount = entry.PlayerCount,
                MaxPlayers = entry.MaxPlayers,
                RemovedFromList = entry.Removed,
            };
            info.CustomProperties.Merge(entry.Properties);
            changed.Add(info);
            var index = _roomList.FindIndex(room => room.Name == entry.Name);
            if (entry.Removed)
            {
                // A removal for a room not listed changes nothing here, but the callback still
                // reports it.
                if (index >= 0)
                    _roomList.RemoveAt(index);
            }
            else if (index >= 0)
            {
                _roomList[index] = info;
            }
            else
            {
                _roomList.Add(info);
            }
        }

        reader.ExpectEnd();
        Notify(callbacks => callbacks.OnReceivedRoomListUpdate(changed));
    }

    private void OperationFailed(ref WireReader reader)
    {
        var op = (RoomOp)reader.ReadByte();
        var code = reader.ReadShort();
        var message = reader.ReadString() ?? "";
        switch (op)
        {
            // The state condition covers all three operations, so a refusal that arrives when no
            // join is pending falls to the default case and leaves the state alone.
            case RoomOp.CreateRoom or RoomOp.JoinRoom or RoomOp.JoinOrCreateRoom when State == ClientState.Joining:
                // EnterRoom noted where the request was made from, and the client goes back there.
                State = _joiningFromLobby ? ClientState.JoinedLobby : ClientState.ConnectedToMaster;
                // A refused JoinOrCreateRoom is reported as a failed join.
                if (op == RoomOp.CreateRoom)
                    Notify(callbacks => callbacks.OnQuorelCreateRoomFailed(code, message));
                else
                    Notify(callbacks => callbacks.OnQuorelJoinRoomFailed(code, message));
                break;
            default:
                Stage.Log.Warning($"The room service refused {op}: {message}");
                Notify(callbacks => callbacks.OnOperationRefused(message));
                break;
        }
    }

    private void FriendListArrived(ref WireReader reader)
    {
        var count = reader.ReadCount(FriendRecord.MaxPerRequest);
        var friends = new List<FriendInfo>(count);
        for (var i = 0; i < count; i++)
        {
            var record = FriendRecord.Read(ref reader);
            friends.Add(new FriendInfo(record.UserId, record.IsOnline, record.Room));
        }

        // Each answer brings a new list, so one that a caller kept from before does not change
        // under it.
        FriendList = friends;
        Notify(callbacks => callbacks.OnUpdatedFriendList(friends));
    }
}
