using System.Collections.Concurrent;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>Tickets as the backend issues them: good once, for the user they were made for.</summary>
internal sealed class TestTickets : IRoomTickets
{
    private readonly ConcurrentDictionary<string, string> _issued = new();

    public string Issue(string userId)
    {
        var ticket = Guid.NewGuid().ToString("N");
        _issued[ticket] = userId;
        return ticket;
    }

    /// <summary>A ticket's session secret: anything both ends derive alike serves a test.</summary>
    public static string SecretOf(string ticket) => "secret of " + ticket;

    public bool TryRedeem(string ticket, out string userId, out string secret)
    {
        secret = SecretOf(ticket);
        return _issued.TryRemove(ticket, out userId!);
    }
}
