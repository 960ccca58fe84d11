/*
 * Turns the packets that Update takes from the current link into changes of the client's state and
 * notifications. ProcessPacket picks a handler by command type; an exception from a handler is
 * logged by Update, which then goes on with the next packet. A successful login asks for the
 * histories and joins the extra channels again. OnMessage and OnHistory share _lastMsg, the newest
 * message time seen per channel, which keeps a replayed history from repeating lines.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading;
using Vardelin.Protocol.Chat;

namespace DalvexLib.ChatClient;

public sealed partial class ChatClientUdrel
{
    /// <summary>Handles one received packet on the main thread; codes it does not know change nothing.</summary>
    private void ProcessPacket(ChatProtocol packet)
    {
        switch (packet.CommandType)
        {
            case CommandType.Message: OnMessage(packet); break;
            case CommandType.SendClientList: OnClientList(packet); break;
            case CommandType.SendHistory: OnHistory(packet); break;
            case CommandType.SendPrivateHistory: OnPrivateHistory(packet); break;
            case CommandType.LoginResult: OnLoginResult(packet); break;
            case CommandType.StopFlood:
                // Parsed with the invariant culture, so "2.5" means the same on a machine that
                // writes decimals with a comma. A body that is no number is ignored.
                if (float.TryParse(packet.Body, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                    OnAutoBan(seconds);
                break;
            case CommandType.ClientsChanged:
                if (UpdateChannelList && packet.ChannelName is { } changed)
                    ListChannelClients(changed);
                break;
            case CommandType.JoinedChannel:
                if (packet.ChannelName is { } joined)
                {
                    // Remembered so that the next successful login joins the channel again.
                    _extra_channels.Add(joined);
                    OnJoinChannel(joined);
                }

                break;
            case CommandType.LeftChannel:
                if (packet.ChannelName is { } left)
                {
                    _extra_channels.Remove(left);
                    if (left == _channel)
                        LeftMainChannel = true;
                    OnLeaveChannel(left);
                }

                break;
        }
    }

    private void OnMessage(ChatProtocol packet)
    {
        // A line without a sender cannot be shown or answered.
        if (packet.ClientInfo is null)
            return;
        // The mark only moves forward: with 10:05 stored, a line of 10:03 leaves it alone. Moving
        // it back would let OnHistory replay lines already shown.
        if (packet.ChannelName is { } channel &&
            (!_lastMsg.TryGetValue(channel, out var last) || last < packet.Time))
            _lastMsg[channel] = packet.Time;
        var message = new ChatMessage(packet);
        if (message.Private)
        {
            OnReceivePrivateMessage(message);
            return;
        }

        OnReceiveChannelMessage(message);
        OnReceiveMessage(message.FromName ?? "", message.Message ?? "");
    }

    private void OnClientList(ChatProtocol packet)
    {
        if (packet.Clients is null)
            return;
        // The version stays 0 until a login result brings client info; until then a list is taken
        // to be the main channel's, whatever name it carries.
        if (_serverVersion == 0)
            packet.ChannelName = _channel;
        if (packet.ChannelName is not { } channel)
            return;
        // Null entries go before the list is stored, so readers of _channelUsers need no check for
        // them.
        var clients = Array.FindAll(packet.Clients, client => client is not null);
        _channelUsers[channel] = clients;
        OnChannelUsersListUpdate(channel, clients);
        if (channel == _channel || channel.Length == 0)
            OnChannelUsersUpdate(clients);
    }

    private void OnHistory(ChatProtocol packet)
    {
        if (packet.MessageHistory is not { } history)
            return;
        // In this mode the whole history is handed over at once, with no filter by time, and
        // _lastMsg stays as it is.
        if (HistoryAsEvents)
        {
            OnChannelHistory(packet.ChannelName ?? _channel ?? "", Lines(history));
            return;
        }

        // The time is taken once, before the replay moves it on.
        var since = packet.ChannelName is { } channel && _lastMsg.TryGetValue(channel, out var last)
            ? last
            : DateTime.MinValue;
        foreach (var entry in history)
        {
            // The comparison is strict: with 10:05 as the last time, entries of 10:04 and 10:05
            // are skipped and 10:06 is replayed. A channel with no stored time replays from the
            // start.
            if (entry is { CommandType: CommandType.Message } && entry.Time > since)
                OnMessage(entry);
        }
    }

    private void OnPrivateHistory(ChatProtocol packet)
    {
        if (packet.ClientInfo is null || packet.MessageHistory is null)
            return;
        OnReceivePrivateMessageHistory(packet.ClientInfo, Lines(packet.MessageHistory));
    }

    private void OnLoginResult(ChatProtocol packet)
    {
        // Anything but "true" in any casing, a missing body included, counts as a refusal and ends
        // the connection.
        if (!string.Equals(packet.Body, "true", StringComparison.OrdinalIgnoreCase))
        {
            Disconnect();
            return;
        }

        // This call and OnJoinChannel run before _serverVersion and _clientInfo are set below, so
        // code they reach still sees the earlier values.
        OnConnected();
        LeftMainChannel = false;
        var channel = packet.ChannelName ?? _channel ?? "";
        OnJoinChannel(channel);
        if (packet.ClientInfo is { } own)
        {
            _serverVersion = 1;
            // The name is the local one, and only the token comes from the server. The volatile
            // write lets another thread that reads the field see a fully built object.
            Volatile.Write(ref _clientInfo, ClientInfo.Create(own.Token, _playerName));
        }
        else
        {
#pragma warning disable CS0618 // servers of the first generation know a player by the auth bytes in the id
            Volatile.Write(ref _clientInfo, new ClientInfo { Id = _auth_data, Name = _playerName });
#pragma warning restore CS0618
        }

        _link?.Accept();
        Log("Chat server version " + _serverVersion.ToString(CultureInfo.InvariantCulture));
        RequestChannelMessageHistory(channel);
        RequestPrivateMessageHistory();
        // Runs over a copy, so the collection may change while channels are being joined without
        // breaking the loop.
        foreach (var extra in _extra_channels.ToArray())
            JoinChannel(extra);
    }

    /// <summary>The lines of a history that name their sender; the others are skipped.</summary>
    private static ChatMessage[] Lines(ChatProtocol?[] history)
    {
        var lines = new List<ChatMessage>(history.Length);
        foreach (var entry in history)
        {
            if (entry?.ClientInfo is not null)
                lines.Add(new ChatMessage(entry));
        }

        return lines.ToArray();
    }
}
