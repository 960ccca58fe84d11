using System.Collections.Concurrent;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Backend;

/// <summary>
/// Passes for the room server: a player's session buys one, the room server redeems it once within a short time
/// and learns who is connecting. The session itself never crosses UDP. An account holds at most one live ticket,
/// and tickets that ran out unused are swept away, so the table holds no more than the tickets of the last minutes.
/// </summary>
public sealed class RoomTickets(TimeProvider time) : IRoomTickets
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly ConcurrentDictionary<string, Entry> _byHash = new();
    private readonly ConcurrentDictionary<string, string> _hashByAccount = new();
    private readonly Lock _sweeping = new();
    private DateTimeOffset _lastSweep = time.GetUtcNow();

    /// <summary>Tickets held, live or run out but not yet swept.</summary>
    internal int Count => _byHash.Count;

    /// <summary>
    /// A fresh ticket that names <paramref name="userId"/>, with the secret of the session it opens; the account's
    /// earlier one stops working.
    /// </summary>
    public (string Ticket, string Secret) Issue(string accountId, string userId)
    {
        SweepWhenDue();
        var ticket = Secrets.NewToken();
        var secret = Secrets.NewToken();
        var hash = Secrets.Hash("room ticket", ticket);
        _byHash[hash] = new Entry(accountId, userId, secret, time.GetUtcNow() + Lifetime);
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
        var hash = Secrets.Hash("room ticket", ticket);
        if (!_byHash.TryRemove(hash, out var entry))
            return false;
        _hashByAccount.TryRemove(new KeyValuePair<string, string>(entry.AccountId, hash));
        if (entry.Expires <= time.GetUtcNow())
            return false;
        userId = entry.UserId;
        secret = entry.Secret;
        return true;
    }

    /// <summary>Once a lifetime has passed since the last sweep, forgets every ticket that has run out.</summary>
    private void SweepWhenDue()
    {
        var now = time.GetUtcNow();
        lock (_sweeping)
        {
            if (now - _lastSweep < Lifetime)
                return;
            _lastSweep = now;
        }

        foreach (var (hash, entry) in _byHash)
        {
            if (entry.Expires > now || !_byHash.TryRemove(new KeyValuePair<string, Entry>(hash, entry)))
                continue;
            _hashByAccount.TryRemove(new KeyValuePair<string, string>(entry.AccountId, hash));
        }
    }

    private sealed record Entry(string AccountId, string UserId, string Secret, DateTimeOffset Expires);
}
