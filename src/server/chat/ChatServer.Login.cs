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
        if (!IsValidName(name) || !IsValidName(channel) || auth is not { Length: > 0 } ||
            auth.Length > _options.MaxSecretBytes || !Admits(name!, Encoding.UTF8.GetString(auth), out var freeHash))
        {
            Refuse(connection, name);
            return;
        }

        var key = NameKey(name!);
        if (!_identities.TryGetValue(key, out var identity))
        {
            identity = new ChatIdentity(name!, Secrets.NewToken());
            _identities[key] = identity;
            _tokens[identity.Token] = identity;
        }

        if (identity.Holder is { } older)
        {
            // The older link's client would come straight back if it were closed, and take the name back.
            older.Superseded = true;
            LeaveAll(older);
            _log.LogInformation("{Name} logged in again; the older link is ignored", name);
        }

        if (identity.AbsentNode is { } node)
        {
            _absent.Remove(node);
            identity.AbsentNode = null;
        }

        identity.Name = name!;
        identity.Holder = connection;
        identity.FreeSecretHash = freeHash;
        connection.Identity = identity;
        Send(connection, new ChatProtocol(CommandType.LoginResult, UtcNow)
        {
            Body = "true",
            ChannelName = channel,
            ClientInfo = identity.ToClientInfo(),
        });
        connection.Main = Enter(channel!, connection);
        NotifyChanged(connection.Main);
        _log.LogInformation("{Name} logged in to the chat", name);
    }

    /// <summary>
    /// An account's name needs the account's secret; a free name needs, while someone holds it, the secret it was
    /// taken with. <paramref name="freeHash"/> is what a free name is held by.
    /// </summary>
    private bool Admits(string name, string secret, out string? freeHash)
    {
        freeHash = null;
        ChatNameCheck check;
        try
        {
            check = _names.Check(name, secret);
        }
        catch (Exception error)
        {
            _log.LogError(error, "Could not check the chat name {Name}", name);
            return false;
        }

        if (check == ChatNameCheck.Owner)
            return true;
        if (check == ChatNameCheck.WrongSecret)
            return false;
        freeHash = Secrets.Hash("chat", secret);
        return !_identities.TryGetValue(NameKey(name), out var identity) || identity.Holder is null ||
            (identity.FreeSecretHash is { } held && Secrets.Same(held, freeHash));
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
            _identities.Remove(NameKey(gone.Name));
            _tokens.Remove(gone.Token);
            _storedLines -= gone.Stored.Count;
        }
    }

    // Names are one whatever their case, so "Fox" and "fox" cannot pass for each other.
    private static string NameKey(string name) => name.ToUpperInvariant();
}
