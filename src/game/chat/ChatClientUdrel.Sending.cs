using System;
using System.Threading;
using Vardelin.Protocol.Chat;

namespace DalvexLib.ChatClient;

public sealed partial class ChatClientUdrel
{
    /// <summary>How long after a disconnect a chat line starts a new connect.</summary>
    private static readonly TimeSpan ReconnectPause = TimeSpan.FromSeconds(5);

    public void RequestChannelMessageHistory(string channel) =>
        SendRequest(NewPacket(CommandType.SendHistory, channel));

    public void RequestPrivateMessageHistory() => SendRequest(NewPacket(CommandType.SendPrivateHistory));

    public void JoinChannel(string channelName) => SendRequest(NewPacket(CommandType.JoinChannel, channelName));

    public void LeaveChannel(string channel) => SendRequest(NewPacket(CommandType.LeaveChannel, channel));

    internal void ListChannelClients(string channel) => SendRequest(NewPacket(CommandType.SendClientList, channel));

    /// <summary>A line to a channel; the callback hears whether it went.</summary>
    public void SendChatMessage(string channel, string message, Action<bool>? sendCallback = null) =>
        SendChatMessageInt(message, channel, sendCallback, null);

    /// <summary>A private line to the participant <paramref name="sendTo"/>.</summary>
    public void SendChatMessageTo(ClientInfo sendTo, string message, Action<bool>? sendCallback = null) =>
        SendChatMessageInt(message, null, sendCallback, sendTo);

    private void SendChatMessageInt(string? message, string? channel, Action<bool>? sendCallback, ClientInfo? sendTo)
    {
        if (_state != STATE.CONNECTED)
        {
            // The line is lost, but a player who speaks while the chat is down brings it back.
            if (Stage.Time.UtcNow - _disconnectTime > ReconnectPause && _channel is not null && _auth_data is not null)
                Connect(_channel, _auth_data);
            return;
        }

        message ??= "";
        if (message.Length > Consts.MaxMessageLength)
            message = message[..Consts.MaxMessageLength];
        var packet = NewPacket(CommandType.Message, string.IsNullOrEmpty(channel) ? null : channel);
        packet.Body = message;
        if (sendTo is not null)
            packet.SendTo = sendTo.Token;
        var callback = sendCallback ?? (_ => { });
        SendRequest(packet, ok => SendMessageToSelf(ok, packet, callback));
    }

    /// <summary>Servers of the first generation send a line back to nobody, so its sender shows it itself.</summary>
    private void SendMessageToSelf(bool sendResult, ChatProtocol packet, Action<bool> sendCallback)
    {
        if (_serverVersion > 0)
        {
            sendCallback(sendResult);
            return;
        }

        if (sendResult)
        {
            ProcessPacket(packet);
            sendCallback(true);
            return;
        }

        LogError("Send message failed. dump=" + Dump(packet));
        sendCallback(false);
    }

    /// <summary>Queues a packet to send while connected; anything else drops it without a word.</summary>
    internal void SendRequest(ChatProtocol? packet, Action<bool>? sendCallback = null)
    {
        if (packet is null || _state != STATE.CONNECTED || _link is not { } link)
            return;
        var ticket = link.TakeTicket();
        var login = packet.CommandType == CommandType.ClientLoginInform ? LoginRecord() : null;
        _todoJobs.Enqueue(new ChatJob(job => SendDataJob(job, link, ticket, login), sendCallback ?? OnSendCompleted,
            packet)
        {
            Ready = Stepped ? () => link.CanSend(ticket, login is not null) : null,
        });
    }

    private void SendLogin() => SendRequest(NewPacket(CommandType.ClientLoginInform, _channel));

    /// <summary>On a pool thread: sends the job's packet in its turn, with the sender's record filled in.</summary>
    private bool SendDataJob(ChatJob job, ChatLink link, long ticket, ClientInfo? login)
    {
        var packet = job.ChatProtocol!;
        var outcome = link.Send(ticket, login is not null, () =>
        {
            packet.ClientInfo = login ?? Volatile.Read(ref _clientInfo)!.Copy();
            packet.Version = Consts.ProtocolVersion;
            return packet;
        });
        if (outcome == ChatLink.Outcome.Dropped)
            job.Drop();
        return outcome == ChatLink.Outcome.Sent;
    }

    private static void OnSendCompleted(bool sent)
    {
        if (!sent)
            LogError("Can't send chat message");
    }

    private ClientInfo LoginRecord()
    {
#pragma warning disable CS0618 // the login carries the auth bytes in the id too, for servers of the first generation
        return new ClientInfo { Id = _auth_data, Name = _playerName, AuthData = _auth_data };
#pragma warning restore CS0618
    }

    private static ChatProtocol NewPacket(CommandType command, string? channel = null) =>
        new(command, Stage.Time.UtcNow) { ChannelName = channel };

    /// <summary>The packet's text for the log, without the bytes that prove who the player is.</summary>
    private static string Dump(ChatProtocol packet)
    {
        var info = packet.ClientInfo;
        packet.ClientInfo = info is null ? null : ClientInfo.Create(info.Token, info.Name);
        try
        {
            return ChatWire.Write(packet);
        }
        finally
        {
            packet.ClientInfo = info;
        }
    }
}
