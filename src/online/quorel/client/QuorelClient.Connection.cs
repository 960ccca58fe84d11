using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;
using Vardelin.Protocol;
using Vardelin.Protocol.Rooms;

namespace Quorel;

public sealed partial class QuorelClient
{
    private readonly Queue<Incoming> _incoming = new();

    /// <summary>
    /// Connects to the preferred region with <see cref="Settings"/>. False when an attempt cannot start (one is
    /// under way, or the host does not resolve); otherwise the outcome arrives through the callbacks. A failed
    /// attempt takes the transport's few seconds of retries, not an instant.
    /// </summary>
    public bool Connect(string? appVersion = null)
    {
        if (State != ClientState.Disconnected || _peer is not null)
            return false;
        var user = AuthValues?.UserId ?? "";
        var request = new ConnectRequest(Settings.AppId, appVersion ?? Settings.AppVersion,
            PreferredRegion.ToString(), user, NickName ?? user, AuthValues?.Ticket);
        var writer = new WireWriter(128);
        request.Write(writer);
        IPEndPoint endPoint;
        try
        {
            endPoint = NetUtils.MakeEndPoint(Settings.Host, Settings.Port);
        }
        catch (Exception error) when (error is SocketException or ArgumentException or FormatException)
        {
            Stage.Log.Warning($"Cannot reach the room service at {Settings.Host}:{Settings.Port}: {error.Message}");
            return false;
        }

        _peer = _net.Connect(endPoint, writer.Span);
        if (_peer is null)
            return false;
        _welcomed = false;
        State = ClientState.Connecting;
        return true;
    }

    /// <summary>Connects to another region with the same settings.</summary>
    public bool ConnectToRegion(RegionCode region)
    {
        PreferredRegion = region;
        return Connect();
    }

    /// <summary>Ends the connection; <see cref="IQuorelCallbacks.OnDisconnectedFromQuorel"/> follows in the pump.</summary>
    public void Disconnect()
    {
        if (_peer is null)
            return;
        var peer = _peer;
        _peer = null;
        State = ClientState.Disconnecting;
        peer.Disconnect();
        SendOutgoingCommands();
        _incoming.Enqueue(new Incoming(IncomingKind.Ended, [], null, DisconnectCause.DisconnectByClientLogic));
    }

    private void Dispatch()
    {
        while (!HoldsIncoming)
        {
            if (_replay.Count > 0)
            {
                Instantiated(_replay.Dequeue());
                continue;
            }

            if (!_incoming.TryDequeue(out var item))
                return;
            switch (item.Kind)
            {
                case IncomingKind.Connected:
                    Notify(callbacks => callbacks.OnConnectedToQuorel());
                    break;
                case IncomingKind.Message:
                    // The message is read whole here, so its buffer serves the next one.
                    Receive(item.Data.AsSpan(0, item.Length));
                    ArrayPool<byte>.Shared.Return(item.Data);
                    break;
                case IncomingKind.Ended:
                    End(item.Cause, item.Refusal);
                    break;
            }
        }
    }

    /// <summary>Closes a connection with exactly one ending callback, after left-room when it was in a room.</summary>
    private void End(DisconnectCause cause, string? refusal)
    {
        var wasInRoom = CurrentRoom is not null;
        var wasWelcomed = _welcomed;
        if (cause != DisconnectCause.DisconnectByClientLogic)
            _peer = null;
        ClearRoom();
        _incoming.Clear();
        _welcomed = false;
        State = ClientState.Disconnected;
        CloudRegion = null;
        if (wasInRoom)
            Notify(callbacks => callbacks.OnLeftRoom());
        if (cause == DisconnectCause.CustomAuthenticationFailed)
            Notify(callbacks => callbacks.OnCustomAuthenticationFailed(refusal ?? ""));
        else if (cause == DisconnectCause.DisconnectByClientLogic)
            Notify(callbacks => callbacks.OnDisconnectedFromQuorel());
        else if (wasWelcomed)
            Notify(callbacks => callbacks.OnConnectionFail(cause));
        else
            Notify(callbacks => callbacks.OnFailedToConnectToQuorel(cause));
    }

    private static DisconnectCause CauseOf(DisconnectInfo info, out string? refusal)
    {
        refusal = null;
        switch (info.Reason)
        {
            case DisconnectReason.ConnectionRejected:
                refusal = info.AdditionalData.AvailableBytes > 0
                    ? Encoding.UTF8.GetString(info.AdditionalData.GetRemainingBytesSpan())
                    : "";
                return refusal switch
                {
                    ConnectRefusal.CustomAuthenticationFailed => DisconnectCause.CustomAuthenticationFailed,
                    ConnectRefusal.InvalidRegion => DisconnectCause.InvalidRegion,
                    ConnectRefusal.ServerFull => DisconnectCause.MaxCcuReached,
                    _ => DisconnectCause.DisconnectByServerReasonUnknown,
                };
            case DisconnectReason.ConnectionFailed:
                return DisconnectCause.ExceptionOnConnect;
            case DisconnectReason.Timeout:
                return DisconnectCause.ClientTimeout;
            case DisconnectReason.RemoteConnectionClose:
                return DisconnectCause.DisconnectByServerLogic;
            case DisconnectReason.DisconnectPeerCalled:
                return DisconnectCause.DisconnectByClientLogic;
            default:
                return DisconnectCause.Exception;
        }
    }

    private enum IncomingKind
    {
        Connected,
        Message,
        Ended,
    }

    private readonly record struct Incoming(IncomingKind Kind, byte[] Data, string? Refusal, DisconnectCause Cause)
    {
        /// <summary>How much of <see cref="Data"/>, a pooled buffer for a message, holds the message.</summary>
        public int Length { get; init; }
    }

    /// <summary>Queues the transport's events; they are dispatched in order by the pump.</summary>
    private sealed class Listener(QuorelClient client) : INetEventListener
    {
        public void OnPeerConnected(NetPeer peer)
        {
            if (peer == client._peer)
                client._incoming.Enqueue(new Incoming(IncomingKind.Connected, [], null, DisconnectCause.None));
        }

        public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
        {
            // A link this client already let go of has had its ending.
            if (peer != client._peer)
                return;
            var cause = CauseOf(info, out var refusal);
            client._incoming.Enqueue(new Incoming(IncomingKind.Ended, [], refusal, cause));
        }

        public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
        {
            if (peer != client._peer)
                return;
            var message = reader.GetRemainingBytesSpan();
            var data = ArrayPool<byte>.Shared.Rent(message.Length);
            message.CopyTo(data);
            client._incoming.Enqueue(new Incoming(IncomingKind.Message, data, null, DisconnectCause.None)
            {
                Length = message.Length,
            });
        }

        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
        {
        }

        public void OnNetworkReceiveUnconnected(IPEndPoint endPoint, NetPacketReader reader,
            UnconnectedMessageType messageType)
        {
        }

        public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
        {
        }

        public void OnConnectionRequest(ConnectionRequest request) => request.Reject();
    }
}
