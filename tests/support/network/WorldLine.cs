namespace Vardelin.Testing;

/// <summary>
/// A relay port of a test world's network: every link made through it crosses under its conditions, which a
/// scenario may change at any time, and draws its losses and delays from its own seed.
/// </summary>
public sealed class WorldLine : IRelay
{
    readonly WorldClock _clock;
    LinkConditions _conditions = LinkConditions.Clear;
    long _cutSince = -1;
    int _passed;
    int _dropped;

    internal WorldLine(WorldClock clock, int port, int targetPort, int seed)
    {
        _clock = clock;
        Port = port;
        TargetPort = targetPort;
        Seed = seed;
    }

    /// <summary>The port a client connects to in place of the service's.</summary>
    public int Port { get; }

    public int TargetPort { get; }

    public int Seed { get; }

    public LinkConditions Conditions
    {
        get => Volatile.Read(ref _conditions);
        set
        {
            // A link that stays cut for longer than its timeout ends as timed out at both ends, counted from here.
            if (value.Cut && !Conditions.Cut)
                Volatile.Write(ref _cutSince, _clock.Ticks);
            else if (!value.Cut)
                Volatile.Write(ref _cutSince, -1);
            Volatile.Write(ref _conditions, value);
        }
    }

    /// <summary>The world time, in ticks, since which the line has been cut; -1 while it is not.</summary>
    internal long CutSince => Volatile.Read(ref _cutSince);

    /// <summary>Messages that crossed, and attempts lost on the way (a reliable one is sent again), both ways.</summary>
    public int Passed => Volatile.Read(ref _passed);

    public int Dropped => Volatile.Read(ref _dropped);

    internal void CountPassed() => Interlocked.Increment(ref _passed);

    internal void CountDropped() => Interlocked.Increment(ref _dropped);
}
