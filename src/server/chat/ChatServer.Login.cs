using System.Text;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Chat;
using Vardelin.Server.Backend;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    private readonly Dictionary<string, ChatIdentity> _identities = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ChatIdentity> _tokens = new(StringComparer.Ordinal);
    private readonly LinkedList<ChatIdentity> _absent = new();

    /// <summary>
    /// A login speaks as the account its secret was made for, under that account's name, whatever name the packet
    /// gives: the name is the client's word, the secret is the proof. A secret of no account is refused.
    /// </summary>
    private void Login(ChatConnection connection, ChatProtocol packet)
    {
        // One login a link: a second one, or one while a refusal is on its way, is out of turn.
        if (connection.Identity is not null || connection.RefusalDue is not null)
            return;
#pragma warning disable CS0618 // clients of the first generation put the auth bytes in the id
        var auth = packet.ClientInfo?.AuthData ?? packet.ClientInfo?.Id;
#pragma warning restore CS0618
        var channel = packet.ChannelName;
        if (!IsValidName(channel) || IsRoomChannel(channel!) || auth is not { Length: > 0 } ||
            auth.Length > _options.MaxSecretBytes || Account(Encoding.UTF8.GetString(auth)) is not { } account)
        {
            Refuse(connection, packet.ClientInfo?.Name);
            return;
        }

        if (!_identities.TryGetValue(account.Id, out var identity))
        {
            identity = new ChatIdentity(account.Id, account.Name, Secrets.NewToken());
            _identities[account.Id] = identity;
            _tokens[identity.Token] = identity;
        }

        if (identity.Holder is { } older)
        {
            // The older link's client would come straight back if it were closed, and take the name back.
            older.Superseded = true;
            LeaveAll(older);
            KeepSuperseded(identity, older);
            _log.LogInformation("{Name} logged in again; the older link is ignored", account.Name);
        }

        if (identity.AbsentNode is { } node)
        {
            _absent.Remove(node);
            identity.AbsentNode = null;
        }

        identity.Name = account.Name;
        identity.Holder = connection;
        connection.Identity = identity;
        Send(connection, new ChatProtocol(CommandType.LoginResult, UtcNow)
        {
            Body = "true",
            ChannelName = channel,
            ClientInfo = identity.ToClientInfo(),
        });
        connection.Main = Enter(channel!, connection);
        NotifyChanged(connection.Main);
        _log.LogInformation("{Name} logged in to the chat", account.Name);
    }

    private ChatAccount? Account(string secret)
    {
        try
        {
            return _names.AccountOf(secret);
        }
        catch (Exception error)
        {
            _log.LogError(error, "Could not check a chat secret");
            return null;
        }
    }

    /// <summary>
    /// An account keeps a few links that newer logins replaced, for a client that has not noticed yet; past that
    /// the oldest is closed, so logging in again and again cannot hold every connection the chat has.
    /// </summary>
    private void KeepSuperseded(ChatIdentity identity, ChatConnection older)
    {
        var kept = identity.Superseded;
        for (var i = kept.Count; i > 0; i--)
        {
            var link = kept.Dequeue();
            if (link.Peer.ConnectionState == LiteNetLib.ConnectionState.Connected)
                kept.Enqueue(link);
        }

        kept.Enqueue(older);
        while (kept.Count > _options.MaxSupersededLinksPerAccount)
            kept.Dequeue().Peer.Disconnect();
    }

    /// <summary>The open connections from the address's household.</summary>
    private int FromAddress(System.Net.IPAddress address)
    {
        var key = AddressKey.Of(address);
        var count = 0;
        foreach (var connection in _connections)
            if (connection.AddressKey == key)
                count++;
        return count;
    }

    private void Refuse(ChatConnection connection, string? name)
    {
        connection.RefusalDue = Now + (long)_options.RefusalDelay.TotalMilliseconds;
        _log.LogInformation("Refused a chat login as {Name}", name);
    }

    /// <summary>A player gone is remembered a while, so lines to it are kept; the longest gone are forgotten.</summary>
    private void MarkAbsent(ChatIdentity identity)
    {
        identity.AbsentNode = _absent.AddLast(identity);
        while (_absent.Count > _options.MaxAbsentPlayers)
        {
            var gone = _absent.First!.Value;
            _absent.RemoveFirst();
            gone.AbsentNode = null;
            _identities.Remove(gone.AccountId);
            _tokens.Remove(gone.Token);
            while (gone.Stored.Count > 0)
                Unstore(gone.Stored.Dequeue());
        }
    }
}
