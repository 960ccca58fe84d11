using System.Text.Json.Serialization;

namespace Vardelin.Protocol.Chat;

/// <summary>One chat packet: every message on the chat link holds exactly one, as JSON text.</summary>
public sealed class ChatProtocol
{
    public CommandType CommandType;

    /// <summary>The writer's protocol version; both ends write 1.</summary>
    public int Version;

    /// <summary>When the packet was made; the server stamps the lines it relays with its own clock.</summary>
    public DateTime Time;

    public string? ChannelName;

    public string? Body;

    public ClientInfo? ClientInfo;

    /// <summary>The members of a channel.</summary>
    public ClientInfo[]? Clients;

    /// <summary>Stored lines of a channel or of a private conversation.</summary>
    public ChatProtocol[]? MessageHistory;

    /// <summary>The token of a private line's recipient; a line that has one is private.</summary>
    public string? SendTo;

    /// <summary>An empty packet, as a reader fills it: members it does not find stay null or 0.</summary>
    [JsonConstructor]
    public ChatProtocol()
    {
    }

    public ChatProtocol(CommandType commandType, DateTime time)
    {
        CommandType = commandType;
        Version = Consts.ProtocolVersion;
        Time = time;
    }
}
