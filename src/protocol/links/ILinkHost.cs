namespace Vardelin.Protocol.Links;

/// <summary>
/// One end's socket: it listens, connects out, or both. Its events are raised on the thread that calls
/// <see cref="Poll"/>, so everything its owner keeps is touched by one thread.
/// </summary>
public interface ILinkHost : IDisposable
{
    /// <summary>The bound port.</summary>
    int Port { get; }

    /// <summary>Links accepted or opened here that are connected now.</summary>
    int ConnectedCount { get; }

    /// <summary>Bytes that have arrived here so far, as the network counts them: over UDP, whole datagrams.</summary>
    long ReceivedBytes { get; }

    /// <summary>
    /// Starts a connect, carrying <paramref name="hello"/>; the outcome is raised by a later poll. Null when one
    /// cannot start (the host does not resolve). A non-empty <paramref name="secret"/> makes every datagram of the
    /// session prove it; the far end must accept with the same.
    /// </summary>
    ILinkPeer? Connect(string host, int port, ReadOnlySpan<byte> hello, ReadOnlySpan<byte> secret = default);

    /// <summary>
    /// Raises what arrived since the last poll. A host made with <see cref="LinkSettings.Manual"/> does its sending,
    /// resending and timing here too, by the time passed on its clock.
    /// </summary>
    void Poll();

    /// <summary>Sends what is queued now, rather than at the host's next own turn.</summary>
    void Flush();

    /// <summary>Goes silent at once, with no goodbye to anyone, as a lost link does.</summary>
    void Drop();
}
