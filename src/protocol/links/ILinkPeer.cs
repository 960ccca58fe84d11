using System.Net;

namespace Vardelin.Protocol.Links;

/// <summary>One connection, as this end sees it. Used on the thread that polls its host.</summary>
public interface ILinkPeer
{
    /// <summary>The far end's address and port: what limits per address count by, and what logs name.</summary>
    IPEndPoint Remote { get; }

    /// <summary>Connected, and not yet closed by either end.</summary>
    bool IsConnected { get; }

    /// <summary>The largest unreliable message that leaves as one datagram.</summary>
    int MaxUnreliableBytes { get; }

    /// <summary>The last measured time to the far end and back, in milliseconds.</summary>
    int RoundTripMs { get; }

    /// <summary>What its owner keeps with it.</summary>
    object? Tag { get; set; }

    /// <summary>Reliable messages sent on the channel and not yet acknowledged (ordered and unordered).</summary>
    int PendingReliable(byte channel);

    /// <summary>
    /// Queues a message; it leaves at the host's next turn or <see cref="ILinkHost.Flush"/>. An unreliable message
    /// over <see cref="MaxUnreliableBytes"/> throws: the caller chooses what to do with one.
    /// </summary>
    void Send(ReadOnlySpan<byte> message, byte channel, Delivery delivery);

    /// <summary>Closes the link with a goodbye; the ending is raised by a later poll of this end's host.</summary>
    void Disconnect();
}
