using Vardelin.Protocol.Chat;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    /// <summary>The mark that opens a system line, such as a friend-request notice.</summary>
    private const string SystemMark = "!##";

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
                Store(recipient, line);
            return;
        }

        if (MemberChannel(sender, packet.ChannelName) is not { } channel)
            return;
        line.ChannelName = channel.Name;
        channel.Remember(line);
        foreach (var member in channel.Members)
            Send(member, line);
    }

    /// <summary>The private lines that came while the player was away, each given once.</summary>
    private void SendPrivateHistory(ChatConnection connection)
    {
        var identity = connection.Identity!;
        var lines = identity.Stored.ToArray();
        identity.Stored.Clear();
        _storedLines -= lines.Length;
        Send(connection, new ChatProtocol(CommandType.SendPrivateHistory, UtcNow)
        {
            ClientInfo = identity.ToClientInfo(),
            MessageHistory = lines,
        });
    }

    private void Store(ChatIdentity recipient, ChatProtocol line)
    {
        if (_storedLines >= _options.MaxStoredLines)
            return;
        recipient.Stored.Enqueue(line);
        _storedLines++;
        while (recipient.Stored.Count > _options.MaxStoredLinesPerPlayer)
        {
            recipient.Stored.Dequeue();
            _storedLines--;
        }
    }
}
