using System;
using Vardelin.Protocol.Chat;

namespace DalvexLib.ChatClient;

/// <summary>A received chat line, made from a Message packet.</summary>
public sealed class ChatMessage
{
    public DateTime Time;
    public string? Channel;
    public bool Private;
    public string? FromToken;
    public string? ToToken;
    public string? FromName;
    public string? Message;

    public ChatMessage()
    {
    }

    /// <summary>The line a Message packet carries; the packet must name its sender.</summary>
    public ChatMessage(ChatProtocol packet)
    {
        Time = packet.Time;
        Channel = packet.ChannelName;
        Private = packet.SendTo is not null;
        FromToken = packet.ClientInfo?.Token;
        ToToken = packet.SendTo;
        FromName = packet.ClientInfo?.Name;
        Message = packet.Body;
    }
}
