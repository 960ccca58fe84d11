using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Vardelin.Server;

/// <summary>
/// Holds the backend's connections from one address to a limit, so that one client holding idle connections
/// cannot take the slots every other player's calls need. A connection past the limit is closed at once.
/// </summary>
internal sealed class ConnectionsPerAddress(int limit)
{
    private readonly ConcurrentDictionary<string, int> _open = new(StringComparer.Ordinal);

    public Func<ConnectionDelegate, ConnectionDelegate> Middleware => next => async connection =>
    {
        var key = AddressKey.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!TryEnter(key))
        {
            connection.Abort(new ConnectionAbortedException("Too many connections from this address"));
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(key);
        }
    };

    /// <summary>The connections open now from the address's household.</summary>
    public int From(IPAddress address) => _open.GetValueOrDefault(AddressKey.Of(address));

    private bool TryEnter(string key)
    {
        while (true)
        {
            var count = _open.GetOrAdd(key, 0);
            if (count >= limit)
                return false;
            if (_open.TryUpdate(key, count + 1, count))
                return true;
        }
    }

    private void Leave(string key)
    {
        while (_open.TryGetValue(key, out var count))
        {
            if (count <= 1 ? _open.TryRemove(new KeyValuePair<string, int>(key, count))
                : _open.TryUpdate(key, count - 1, count))
                return;
        }
    }
}
