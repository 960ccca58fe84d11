using System.Text;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Chat;
using Vardelin.Server.Backend;
using Vardelin.Server.Storage;

namespace Vardelin.Server.Chat;

public sealed partial class ChatServer
{
    internal const string AccountKeyPrefix = "account ";
    internal const string GuestKeyPrefix = "guest ";

    private readonly Dictionary<string, ChatIdentity> _identities = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ChatIdentity> _tokens = new(StringComparer.Ordinal);
    private readonly LinkedList<ChatIdentity> _absentAccounts = new();
    private readonly LinkedList<ChatIdentity> _absentGuests = new();

    /// <summary>
    /// A login with an account's secret speaks as that account, under the account's name, whatever name the packet
    /// gives: the name is the client's word, the secret is the proof. Any other secret makes a guest under the
    /// name given, unless an account holds that name or one that looks like it.
    /// </summary>
    private void Login(ChatConnection connection, ChatProtocol packet)
    {
        // One login a link: a second one, or one while a refusal is on its way, is out of turn.
        if (connection.Identity is not null || connection.RefusalDue is not null)
            return;
#pragma warning disable CS0618 // clients of the first generation put the auth bytes in the id
        var auth = packet.ClientInfo?.AuthData ?? packet.ClientInfo?.Id;
#pragma warning restore CS0618
        var name = packet.ClientInfo?.Name;
        var channel = packet.ChannelName;
        if (!IsValidName(channel) || IsRoomChannel(channel!) || auth is not { Length: > 0 } ||
            auth.Length > _options.MaxSecretBytes || Admit(name, Encoding.UTF8.GetString(auth)) is not { } identity)
        {
            Refuse(connection, name);
            return;
        }

        if (identity.Holder is { } older)
        {
            // The older link's client would come straight back if it were closed, and take the name back.
            older.Superseded = true;
            LeaveAll(older);
            KeepSuperseded(identity, older);
            _log.LogInformation("{Name} logged in again; the older link is ignored", identity.Name);
        }

        if (identity.AbsentNode is { } node)
        {
            node.List!.Remove(node);
            identity.AbsentNode = null;
        }

        identity.Holder = connection;
        identity.AddressKey = connection.AddressKey;
        connection.Identity = identity;
        Send(connection, new ChatProtocol(CommandType.LoginResult, UtcNow)
        {
            Body = "true",
            ChannelName = channel,
            ClientInfo = identity.ToClientInfo(),
        });
        connection.Main = Enter(channel!, connection);
        NotifyChanged(connection.Main);
        _log.LogInformation("{Name} logged in to the chat", identity.Name);
    }

    /// <summary>The identity this login speaks as, made when new, or null when it is refused.</summary>
    private ChatIdentity? Admit(string? name, string secret)
    {
        try
        {
            if (_names.AccountOf(secret) is { } account)
            {
                var identity = Identity(AccountKeyPrefix + account.Id, account.Name);
                identity.Name = account.Name;
                return identity;
            }

            if (!IsValidName(name) || _names.IsAccountName(name!))
                return null;
        }
        catch (Exception error)
        {
            _log.LogError(error, "Could not check a chat login as {Name}", name);
            return null;
        }

        // A guest's name stays with the secret it was taken with for as long as the chat remembers it, so lines
        // kept for an absent guest go to that guest only.
        var hash = Secrets.Hash("chat", secret);
        var key = GuestKeyPrefix + NameKeys.Key(name!);
        if (_identities.TryGetValue(key, out var guest))
            return guest.GuestSecretHash is { } held && Secrets.Same(held, hash) ? guest : null;
        guest = Identity(key, name!);
        guest.GuestSecretHash = hash;
        return guest;
    }

    private ChatIdentity Identity(string key, string name)
    {
        if (_identities.TryGetValue(key, out var identity))
            return identity;
        identity = new ChatIdentity(key, name, Secrets.NewToken());
        _identities[key] = identity;
        _tokens[identity.Token] = identity;
        return identity;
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
            if (link.Peer.IsConnected)
                kept.Enqueue(link);
        }

        kept.Enqueue(older);
        while (kept.Count > _options.MaxSupersededLinksPerAccount)
            kept.Dequeue().Peer.Disconnect();
    }

    /// <summary>The open connections from the address's household, from any thread.</summary>
    public int FromAddress(System.Net.IPAddress address) => _byAddress.GetValueOrDefault(AddressKey.Of(address));

    private void Refuse(ChatConnection connection, string? name)
    {
        connection.RefusalDue = Now + (long)_options.RefusalDelay.TotalMilliseconds;
        _log.LogInformation("Refused a chat login as {Name}", name);
    }

    /// <summary>
    /// A player gone is remembered a while, so lines to it are kept; the longest gone are forgotten first. Guests
    /// and accounts are remembered apart, so that a crowd of guests cannot make the chat forget an account.
    /// </summary>
    private void MarkAbsent(ChatIdentity identity)
    {
        var absent = identity.IsGuest ? _absentGuests : _absentAccounts;
        identity.AbsentNode = absent.AddLast(identity);
        while (absent.Count > _options.MaxAbsentPlayers)
        {
            var gone = absent.First!.Value;
            absent.RemoveFirst();
            gone.AbsentNode = null;
            _identities.Remove(gone.Key);
            _tokens.Remove(gone.Token);
            while (gone.Stored.Count > 0)
                Unstore(gone.Stored.Dequeue());
        }
    }
}
