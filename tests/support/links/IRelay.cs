namespace Vardelin.Testing;

/// <summary>A port that leads to a service's port and bends what crosses it, on UDP or on a world's network.</summary>
public interface IRelay
{
    /// <summary>The port a client connects to in place of the service's.</summary>
    int Port { get; }

    LinkConditions Conditions { get; set; }

    /// <summary>What crossed, and what was lost on the way, both ways.</summary>
    int Passed { get; }

    int Dropped { get; }
}
