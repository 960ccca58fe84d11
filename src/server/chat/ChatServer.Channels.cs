using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    /// <summary>What the game's battle rooms' channels are called: this, then the room's name.</summary>
    public const string RoomChannelPrefix = "RoomChanal_";

    private readonly Dictionary<string, ChatChannel> _channels = new(StringComparer.Ordinal);
    private readonly LinkedList<ChatChannel> _idle = new();

    private void JoinChannel(ChatConnection connection, string? name)
    {
        if (!IsValidName(name) || connection.Main?.Name == name || connection.Extra?.Name == name)
            return;
        if (!MayBeIn(connection, name!))
        {
            _log.LogInformation("{Name} may not join {Channel}: not in that room", connection.Identity!.Name, name);
            return;
        }

        if (connection.Extra is { } previous)
            Leave(connection, previous);
        connection.Extra = Enter(name!, connection);
        Send(connection, new ChatProtocol(CommandType.JoinedChannel, UtcNow) { ChannelName = name });
        NotifyChanged(connection.Extra);
    }

    private void LeaveChannel(ChatConnection connection, string? name)
    {
        if (MemberChannel(connection, name) is { } channel)
            Leave(connection, channel);
    }

    private void Leave(ChatConnection connection, ChatChannel channel)
    {
        if (connection.Main == channel)
            connection.Main = null;
        else
            connection.Extra = null;
        Exit(channel, connection);
        Send(connection, new ChatProtocol(CommandType.LeftChannel, UtcNow) { ChannelName = channel.Name });
        NotifyChanged(channel);
    }

    /// <summary>Leaves every channel without a word to the one leaving, as a drop or a takeover does.</summary>
    private void LeaveAll(ChatConnection connection)
    {
        foreach (var channel in connection.Channels.ToList())
        {
            Exit(channel, connection);
            NotifyChanged(channel);
        }

        connection.Main = connection.Extra = null;
    }

    private void SendClientList(ChatConnection connection, string? name)
    {
        if (CheckedChannel(connection, name) is not { } channel)
            return;
        var clients = channel.Members.Select(member => member.Identity!.ToClientInfo()).ToArray();
        Send(connection, new ChatProtocol(CommandType.SendClientList, UtcNow)
        {
            ChannelName = channel.Name,
            Clients = clients,
        });
    }

    private void SendHistory(ChatConnection connection, string? name)
    {
        if (CheckedChannel(connection, name) is not { } channel)
            return;
        Send(connection, new ChatProtocol(CommandType.SendHistory, UtcNow)
        {
            ChannelName = channel.Name,
            MessageHistory = channel.History.ToArray(),
        });
    }

    private static bool IsRoomChannel(string name) => name.StartsWith(RoomChannelPrefix, StringComparison.Ordinal);

    /// <summary>A room's channel is for the players seated in that room; any other channel is for everyone.</summary>
    private bool MayBeIn(ChatConnection connection, string channel) =>
        !IsRoomChannel(channel) || _rooms.IsMember(channel[RoomChannelPrefix.Length..], connection.Identity!.Name);

    /// <summary>
    /// The channel of that name the connection is in, while it may still be: a player who has left the room is
    /// taken out of the room's channel, and told so, when it next reads or speaks there.
    /// </summary>
    private ChatChannel? CheckedChannel(ChatConnection connection, string? name)
    {
        if (MemberChannel(connection, name) is not { } channel || MayBeIn(connection, channel.Name))
            return MemberChannel(connection, name);
        Leave(connection, channel);
        return null;
    }

    /// <summary>Takes out of a room's channel every member who no longer sits in the room, before it hears more.</summary>
    private void DropStrangers(ChatChannel channel)
    {
        if (!IsRoomChannel(channel.Name))
            return;
        List<ChatConnection>? strangers = null;
        foreach (var member in channel.Members)
            if (!MayBeIn(member, channel.Name))
                (strangers ??= []).Add(member);
        foreach (var stranger in strangers ?? [])
            Leave(stranger, channel);
    }

    private static ChatChannel? MemberChannel(ChatConnection connection, string? name) =>
        connection.Main?.Name == name ? connection.Main : connection.Extra?.Name == name ? connection.Extra : null;

    /// <summary>Every member hears of a change, the one who caused it included: it asks for the list then.</summary>
    private void NotifyChanged(ChatChannel channel)
    {
        foreach (var member in channel.Members)
            Send(member, new ChatProtocol(CommandType.ClientsChanged, UtcNow) { ChannelName = channel.Name });
    }

    private ChatChannel Enter(string name, ChatConnection connection)
    {
        if (!_channels.TryGetValue(name, out var channel))
            _channels[name] = channel = new ChatChannel(name);
        if (channel.IdleNode is { } node)
        {
            _idle.Remove(node);
            channel.IdleNode = null;
        }

        channel.Members.Add(connection);
        return channel;
    }

    /// <summary>An empty channel keeps its lines a while; the longest idle are forgotten first.</summary>
    private void Exit(ChatChannel channel, ChatConnection connection)
    {
        channel.Members.Remove(connection);
        if (channel.Members.Count > 0)
            return;
        if (channel.History.Count == 0)
        {
            _channels.Remove(channel.Name);
            return;
        }

        channel.IdleNode = _idle.AddLast(channel);
        while (_idle.Count > _options.MaxIdleChannels)
        {
            var oldest = _idle.First!.Value;
            _idle.RemoveFirst();
            oldest.IdleNode = null;
            _channels.Remove(oldest.Name);
        }
    }
}
