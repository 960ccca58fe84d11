using System.Collections.Concurrent;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Backend;

/// <summary>
/// Passes for the room server: a player's session buys one, the room server redeems it once within a short time
/// and learns who is connecting. The session itself never crosses UDP. An account holds at most one live ticket.
/// </summary>
public sealed class RoomTickets(TimeProvider time) : IRoomTickets
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly ConcurrentDictionary<string, Entry> _byHash = new();
    private readonly ConcurrentDictionary<string, string> _hashByAccount = new();

    /// <summary>
    /// A fresh ticket that names <paramref name="userId"/>, with the secret of the session it opens; the account's
    /// earlier one stops working.
    /// </summary>
    public (string Ticket, string Secret) Issue(string accountId, string userId)
    {
        var ticket = Secrets.NewToken();
        var secret = Secrets.NewToken();
        var hash = Secrets.Hash("room ticket", ticket);
        _byHash[hash] = new Entry(userId, secret, time.GetUtcNow() + Lifetime);
        if (_hashByAccount.TryGetValue(accountId, out var previous))
            _byHash.TryRemove(previous, out _);
        _hashByAccount[accountId] = hash;
        return (ticket, secret);
    }

    /// <summary>Takes the ticket out of use and gives its user id, unless it is unknown or too old.</summary>
    public bool TryRedeem(string ticket, out string userId, out string secret)
    {
        userId = "";
        secret = "";
        if (string.IsNullOrEmpty(ticket) || ticket.Length > 256)
            return false;
        if (!_byHash.TryRemove(Secrets.Hash("room ticket", ticket), out var entry) || entry.Expires <= time.GetUtcNow())
            return false;
        userId = entry.UserId;
        secret = entry.Secret;
        return true;
    }

    private sealed record Entry(string UserId, string Secret, DateTimeOffset Expires);
}
