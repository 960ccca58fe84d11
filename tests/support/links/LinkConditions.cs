namespace Vardelin.Testing;

/// <summary>How a test link treats the datagrams that cross it; the default passes everything at once.</summary>
public sealed record LinkConditions
{
    public static readonly LinkConditions Clear = new();

    /// <summary>The share of datagrams lost, 0 to 1, in each direction.</summary>
    public double Loss { get; init; }

    /// <summary>The delay every datagram waits before it goes on.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>A random extra delay up to this much; datagrams overtake each other when it is above 0.</summary>
    public TimeSpan Jitter { get; init; }

    /// <summary>A cut link passes nothing at all.</summary>
    public bool Cut { get; init; }

    public bool IsImpaired => Loss > 0 || Delay > TimeSpan.Zero || Jitter > TimeSpan.Zero || Cut;
}
