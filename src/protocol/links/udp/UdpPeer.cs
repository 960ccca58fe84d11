using System.Net;
using LiteNetLib;

namespace Vardelin.Protocol.Links.Udp;

/// <summary>A link over UDP: the transport's peer, seen through <see cref="ILinkPeer"/>.</summary>
internal sealed class UdpPeer(NetPeer peer) : ILinkPeer
{
    public NetPeer Peer { get; } = peer;

    public IPEndPoint Remote => Peer;

    public bool IsConnected => Peer.ConnectionState == ConnectionState.Connected;

    public int MaxUnreliableBytes => Peer.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);

    public int RoundTripMs => Peer.RoundTripTime;

    public object? Tag { get; set; }

    /// <summary>This end opened the link (rather than accepting it).</summary>
    public bool Opened { get; init; }

    /// <summary>The session's binding to its secret, when it has one; ended with the link.</summary>
    public object? Binding { get; set; }

    public int PendingReliable(byte channel) =>
        Peer.GetPacketsCountInReliableQueue(channel, true) + Peer.GetPacketsCountInReliableQueue(channel, false);

    public void Send(ReadOnlySpan<byte> message, byte channel, Delivery delivery) =>
        Peer.Send(message, channel, MethodOf(delivery));

    public void Disconnect() => Peer.Disconnect();

    public static DeliveryMethod MethodOf(Delivery delivery) => delivery switch
    {
        Delivery.ReliableOrdered => DeliveryMethod.ReliableOrdered,
        Delivery.ReliableUnordered => DeliveryMethod.ReliableUnordered,
        _ => DeliveryMethod.Unreliable,
    };

    public static Delivery DeliveryOf(DeliveryMethod method) => method switch
    {
        DeliveryMethod.Unreliable or DeliveryMethod.Sequenced => Delivery.Unreliable,
        DeliveryMethod.ReliableUnordered => Delivery.ReliableUnordered,
        _ => Delivery.ReliableOrdered,
    };

    public override string ToString() => Remote.ToString();
}
