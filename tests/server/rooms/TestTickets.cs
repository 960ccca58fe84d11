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

    public bool TryRedeem(string ticket, out string userId) => _issued.TryRemove(ticket, out userId!);
}
