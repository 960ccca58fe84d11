namespace Vardelin.Protocol.Links;

/// <summary>How a host runs its links.</summary>
public sealed record LinkSettings
{
    /// <summary>Channels of reliable ordered traffic, numbered from 0.</summary>
    public byte Channels { get; init; } = 1;

    /// <summary>Silence after which a link ends as timed out.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>
    /// No thread of its own: the host sends, resends and times out only inside <see cref="ILinkHost.Poll"/>.
    /// Otherwise the link keeps going through long frames of its owner (keep-alives, resends).
    /// </summary>
    public bool Manual { get; init; }

    /// <summary>Packets kept for reuse; a busy server wants many, so that no datagram makes garbage.</summary>
    public int PacketPoolSize { get; init; } = 1000;

    /// <summary>
    /// What the socket may hold of datagrams not yet read, when more than the transport's own; the system caps it at
    /// its own limit. A busy server's reader that the system or a garbage collection holds up for a moment would
    /// otherwise find the buffer full and what came meanwhile lost.
    /// </summary>
    public int? ReceiveBufferBytes { get; init; }

    /// <summary>The most pieces one message may come in; what needs more is dropped before it is put together.</summary>
    public int MaxFragments { get; init; } = ushort.MaxValue;

    /// <summary>
    /// Listening hosts given the same token may bind one port, each with threads of its own; the system gives each
    /// far end to one of them by its address and port, and what a host sends leaves from that port. The port is
    /// refused when anything else holds it, another token's hosts included.
    /// </summary>
    public object? PortShare { get; init; }

    /// <summary>A name for the host's thread and logs.</summary>
    public string Name { get; init; } = "link";
}
