using System.Runtime.InteropServices;
using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    /// <summary>The mark that opens a system line, such as a friend-request notice.</summary>
    private const string SystemMark = "!##";

    private readonly Dictionary<string, int> _storedByAddress = new(StringComparer.Ordinal);
    private int _storedLines;

    /// <summary>A channel line goes to all its members, the sender too; a private one to its recipient only.</summary>
    private void Relay(ChatConnection sender, ChatProtocol packet)
    {
        var body = packet.Body;
        if (string.IsNullOrEmpty(body) || body.Length > Consts.MaxMessageLength)
            return;
        var line = new ChatProtocol(CommandType.Message, UtcNow)
        {
            Body = body,
            ClientInfo = sender.Identity!.ToClientInfo(),
        };
        if (packet.SendTo is { } token)
        {
            if (!_tokens.TryGetValue(token, out var recipient))
                return;
            line.SendTo = recipient.Token;
            if (recipient.Holder is { } holder)
                Send(holder, line);
            else if (!body.StartsWith(SystemMark, StringComparison.Ordinal))
                Store(recipient, line, sender.Identity!);
            return;
        }

        if (CheckedChannel(sender, packet.ChannelName) is not { } channel)
            return;
        DropStrangers(channel);
        line.ChannelName = channel.Name;
        channel.Remember(line);
        foreach (var member in channel.Members)
            Send(member, line);
    }

    /// <summary>The private lines that came while the player was away, each given once.</summary>
    private void SendPrivateHistory(ChatConnection connection)
    {
        var identity = connection.Identity!;
        var lines = new ChatProtocol[identity.Stored.Count];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = Unstore(identity.Stored.Dequeue());
        Send(connection, new ChatProtocol(CommandType.SendPrivateHistory, UtcNow)
        {
            ClientInfo = identity.ToClientInfo(),
            MessageHistory = lines,
        });
    }

    /// <summary>
    /// Keeps a line for an absent player. Each recipient keeps its newest lines, and each sender, and each sender's
    /// household, may have only so many lines waiting in all, so that nobody can fill the store that everyone's
    /// absent friends share: not with one name, and not with many guests' names either.
    /// </summary>
    private void Store(ChatIdentity recipient, ChatProtocol line, ChatIdentity sender)
    {
        var address = sender.AddressKey;
        var fromAddress = _storedByAddress.GetValueOrDefault(address);
        if (_storedLines >= _options.MaxStoredLines || sender.StoredSent >= _options.MaxStoredLinesPerSender ||
            fromAddress >= _options.MaxStoredLinesPerAddress)
            return;
        recipient.Stored.Enqueue(new StoredLine(line, sender, address));
        sender.StoredSent++;
        _storedByAddress[address] = fromAddress + 1;
        _storedLines++;
        while (recipient.Stored.Count > _options.MaxStoredLinesPerPlayer)
            Unstore(recipient.Stored.Dequeue());
    }

    /// <summary>Gives back the shares of the store that a line took.</summary>
    private ChatProtocol Unstore(StoredLine stored)
    {
        stored.Sender.StoredSent--;
        if (--CollectionsMarshal.GetValueRefOrNullRef(_storedByAddress, stored.SenderAddress) == 0)
            _storedByAddress.Remove(stored.SenderAddress);
        _storedLines--;
        return stored.Line;
    }
}
