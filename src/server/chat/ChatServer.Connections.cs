using System.Text;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    private void OnConnectionRequest(ILinkRequest request)
    {
        // The client names the session's secret in its connect, and from the acceptance on every datagram of the
        // session proves it: one forged with the client's address and port is dropped before it is read.
        if (_host!.ConnectedCount >= _options.MaxConnections || !ChatHello.TryRead(request.Hello, out var secret)
            || FromAddress(request.Remote.Address) >= _options.MaxConnectionsPerAddress)
        {
            request.Reject(default);
            return;
        }

        var peer = request.Accept(Encoding.UTF8.GetBytes(secret));
        var connection = new ChatConnection(peer,
            new FloodGate(_options.MessagesPerSecond, _options.MessageBurst, Now), Now);
        peer.Tag = connection;
        _connections.Add(connection);
        _byAddress[connection.AddressKey] = _byAddress.GetValueOrDefault(connection.AddressKey) + 1;
    }

    private void OnPeerDisconnected(ILinkPeer peer)
    {
        if (peer.Tag is not ChatConnection connection)
            return;
        peer.Tag = null;
        _connections.Remove(connection);
        if (_byAddress.GetValueOrDefault(connection.AddressKey) <= 1)
            _byAddress.TryRemove(connection.AddressKey, out _);
        else
            _byAddress[connection.AddressKey]--;
        if (!connection.LoggedIn)
            return;
        var identity = connection.Identity!;
        LeaveAll(connection);
        identity.Holder = null;
        MarkAbsent(identity);
        _log.LogInformation("{Name} left the chat", identity.Name);
    }

    private void OnReceive(ILinkPeer peer, ReadOnlySpan<byte> data)
    {
        if (peer.Tag is not ChatConnection connection || connection.Superseded)
            return;
        // Over the rate, over the size or unreadable: dropped unread, and the link goes on.
        if (!connection.Gate.Admit(Now) || data.Length > _options.MaxPacketBytes)
            return;
        if (ChatWire.TryDecode(data) is not { } packet)
            return;
        if (packet.CommandType == CommandType.ClientLoginInform)
        {
            Login(connection, packet);
            return;
        }

        if (!connection.LoggedIn)
            return;
        switch (packet.CommandType)
        {
            case CommandType.Message:
                if (AdmitLine(connection, data.Length))
                    Relay(connection, packet);
                break;
            case CommandType.SendClientList: SendClientList(connection, packet.ChannelName); break;
            case CommandType.SendHistory: SendHistory(connection, packet.ChannelName); break;
            case CommandType.JoinChannel: JoinChannel(connection, packet.ChannelName); break;
            case CommandType.LeaveChannel: LeaveChannel(connection, packet.ChannelName); break;
            case CommandType.SendPrivateHistory: SendPrivateHistory(connection); break;
        }
    }

    /// <summary>A name of a player or channel: some text, not too long, without control characters.</summary>
    private bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= _options.MaxNameLength && !name.Any(char.IsControl);
}
