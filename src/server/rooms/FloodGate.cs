namespace Vardelin.Server.Rooms;

/// <summary>
/// A token bucket per client: messages over the rate are dropped unread, and a client that keeps going far over it
/// is let go, so that a flood costs the server little and never delays other rooms.
/// </summary>
internal sealed class FloodGate(int perSecond, int burst, long now)
{
    private double _tokens = burst;
    private long _last = now;

    /// <summary>Whether a message arriving at <paramref name="now"/> (milliseconds) may be read.</summary>
    public bool Admit(long now)
    {
        _tokens = Math.Min(burst, _tokens + (now - _last) * perSecond / 1000.0);
        _last = now;
        _tokens -= 1;
        return _tokens >= 0;
    }

    /// <summary>A client this far in debt is not slowed by the network but flooding on purpose.</summary>
    public bool IsAbusive => _tokens < -burst;
}
