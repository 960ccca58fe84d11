using System.Text;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

public sealed partial class RoomServer
{
    private void OnConnectionRequest(ILinkRequest request)
    {
        ConnectRequest hello;
        try
        {
            var reader = new WireReader(request.Hello);
            hello = ConnectRequest.Read(ref reader);
        }
        catch (WireFormatException)
        {
            Refuse(request, ConnectRefusal.Malformed);
            return;
        }

        if (ConnectedCount >= Options.MaxConnections)
        {
            Refuse(request, ConnectRefusal.ServerFull);
            return;
        }

        // One address cannot fill the server: a household's games fit far below this, each with its side clients.
        var address = request.Remote.Address;
        if (_byAddress.GetValueOrDefault(address) >= Options.MaxConnectionsPerAddress)
        {
            Log.LogInformation("Refused a connection from {Address}: it holds {Count} already", address,
                Options.MaxConnectionsPerAddress);
            Refuse(request, ConnectRefusal.ServerFull);
            return;
        }

        var region = hello.Region is "" or "none" ? Options.Regions[0] : hello.Region;
        if (!_lobbies.TryGetValue(region, out var lobby))
        {
            Refuse(request, ConnectRefusal.InvalidRegion);
            return;
        }

        var userId = hello.UserId;
        var isMain = hello.Ticket is not null;
        // The ticket, not the client's word, says who a main client is, and its secret is the session's.
        var secret = hello.Secret ?? "";
        if (isMain && (!_tickets.TryRedeem(hello.Ticket!, out var proven, out secret) || proven != hello.UserId))
        {
            Log.LogInformation("Refused a ticket for {UserId}", hello.UserId);
            Refuse(request, ConnectRefusal.CustomAuthenticationFailed);
            return;
        }

        // Every session proves its datagrams; a side client names its own secret, long enough not to be guessed.
        if (secret.Length is < ConnectRequest.MinSecretLength or > ConnectRequest.MaxSecretLength)
        {
            Refuse(request, ConnectRefusal.Malformed);
            return;
        }

        var peer = request.Accept(Encoding.UTF8.GetBytes(secret));
        _byAddress[address] = _byAddress.GetValueOrDefault(address) + 1;
        var client = new RoomPeer(peer, lobby, userId, hello.NickName ?? userId, isMain,
            new FloodGate(Options.MessagesPerSecond, Options.MessageBurst, Now));
        peer.Tag = client;
        if (isMain)
            lobby.Online[userId] = client;
        var writer = Begin(RoomMessage.Welcome);
        writer.WriteString(region);
        writer.WriteInt(ServerTime);
        Send(client, writer);
    }

    private static void Refuse(ILinkRequest request, string reason) =>
        request.Reject(Encoding.UTF8.GetBytes(reason));

    private void OnPeerDisconnected(ILinkPeer peer)
    {
        if (peer.Tag is not RoomPeer client)
            return;
        peer.Tag = null;
        var address = peer.Remote.Address;
        if (_byAddress.TryGetValue(address, out var count))
        {
            if (count <= 1)
                _byAddress.TryRemove(address, out _);
            else
                _byAddress[address] = count - 1;
        }

        client.Lobby.Members.Remove(client);
        if (client.Lobby.Online.TryGetValue(client.UserId, out var online) && online == client)
            client.Lobby.Online.Remove(client.UserId);
        client.IsGone = true;
        client.Waiting = null;
        // Its seat, or the one it was being given, is its shard's to let go, after what it sent before.
        client.Shard?.Add(RoomWork.Dropped, client);
    }

    private void OnReceive(ILinkPeer peer, ReadOnlySpan<byte> data, byte channel)
    {
        if (peer.Tag is not RoomPeer client)
            return;
        // What a shard said before this arrived is taken in first: a client may be answering what it heard from
        // its room, and must find itself where that put it (in no room after its seat was given to its user's
        // other client, say), as must a friend who asks where it is.
        if (!_notices.IsEmpty)
            TakeNotices();
        if (!client.Gate.Admit(Now))
        {
            if (client.Gate.IsAbusive)
            {
                Log.LogWarning("Letting go of flooding client {UserId}", client.UserId);
                peer.Disconnect();
            }

            return;
        }

        Dispatch(client, data, channel);
    }

    /// <summary>
    /// Handles a message that concerns no room here, and hands one for the client's room to its shard; while a join
    /// or leave of the client is with a shard, its messages wait, pings aside.
    /// </summary>
    private void Dispatch(RoomPeer client, ReadOnlySpan<byte> data, byte channel)
    {
        try
        {
            if (data.Length > WireLimits.MaxMessageBytes)
                throw new WireFormatException("The message is too large");
            var reader = new WireReader(data);
            var op = (RoomOp)reader.ReadByte();
            if (client.InTransit && op != RoomOp.Ping)
            {
                (client.Waiting ??= new RoomBatch()).Add(RoomWork.Message, client, data, channel);
                return;
            }

            Handle(client, op, ref reader, data, channel);
        }
        catch (WireFormatException error)
        {
            // A client that speaks nonsense is ended; nothing it says after that can be trusted.
            Log.LogWarning("Ending client {UserId}: {Reason}", client.UserId, error.Message);
            client.Peer.Disconnect();
        }
    }

    private void Handle(RoomPeer client, RoomOp op, ref WireReader reader, ReadOnlySpan<byte> data, byte channel)
    {
        if (op == RoomOp.Ping)
        {
            var clientTime = reader.ReadInt();
            reader.ExpectEnd();
            var writer = Begin(RoomMessage.Pong);
            writer.WriteInt(clientTime);
            writer.WriteInt(ServerTime);
            Send(client, writer);
            return;
        }

        // Everything but states goes on the reliable channel; anything else there is out of turn.
        if (channel != RoomChannel.Reliable && op != RoomOp.Relay)
            throw new WireFormatException($"{op} came on the wrong channel");
        switch (op)
        {
            case RoomOp.JoinLobby: JoinLobby(client, ref reader); break;
            case RoomOp.LeaveLobby: LeaveLobby(client, ref reader); break;
            case RoomOp.FindFriends: FindFriends(client, ref reader); break;
            case RoomOp.CreateRoom or RoomOp.JoinRoom or RoomOp.JoinOrCreateRoom:
                EnterRoom(client, op, ref reader, data);
                break;
            case RoomOp.LeaveRoom when client.Shard is { } shard:
                reader.ExpectEnd();
                client.InTransit = true;
                shard.Add(RoomWork.Message, client, data, channel);
                break;
            default:
                // The room's shard, or, for a client in none, the lobby's own, which refuses as a room would.
                if (client.Shard is { } roomShard)
                {
                    if (op == RoomOp.Relay)
                        RelayPassed?.Invoke(RelayPoint.Taken, channel, data);
                    roomShard.Add(RoomWork.Message, client, data, channel);
                }
                else
                    _own.Handle(client, op, ref reader, channel);
                break;
        }
    }

    private bool Refused(RoomPeer client, RoomOp op, bool allowed, string why) =>
        _own.Refused(client, op, allowed, why);
}
