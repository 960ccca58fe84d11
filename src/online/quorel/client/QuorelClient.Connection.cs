using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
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
        var ticket = AuthValues?.Ticket;
        // A side client has no ticket and so no secret from the backend: it makes one for the session and names it
        // in the request, which only the server's address receives.
        var secret = ticket is null ? NewSecret() : AuthValues?.Secret ?? "";
        var request = new ConnectRequest(Settings.AppId, appVersion ?? Settings.AppVersion,
            PreferredRegion.ToString(), user, NickName ?? user, ticket, ticket is null ? secret : null);
        var writer = new WireWriter(128);
        request.Write(writer);
        _peer = _host.Connect(Settings.Host, Settings.Port, writer.Span, Encoding.UTF8.GetBytes(secret));
        if (_peer is null)
        {
            Stage.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Cannot reach the room service at {Settings.Host}:{Settings.Port}: the host does not resolve"));
            return false;
        }

        _welcomed = false;
        State = ClientState.Connecting;
        return true;
    }

    private static string NewSecret() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));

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

    private static DisconnectCause CauseOf(LinkEnd end, ReadOnlySpan<byte> reason, out string? refusal)
    {
        refusal = null;
        switch (end)
        {
            case LinkEnd.Refused:
                refusal = Encoding.UTF8.GetString(reason);
                return refusal switch
                {
                    ConnectRefusal.CustomAuthenticationFailed => DisconnectCause.CustomAuthenticationFailed,
                    ConnectRefusal.InvalidRegion => DisconnectCause.InvalidRegion,
                    ConnectRefusal.ServerFull => DisconnectCause.MaxCcuReached,
                    _ => DisconnectCause.DisconnectByServerReasonUnknown,
                };
            case LinkEnd.Unreachable:
                return DisconnectCause.ExceptionOnConnect;
            case LinkEnd.TimedOut:
                return DisconnectCause.ClientTimeout;
            case LinkEnd.ClosedThere:
                return DisconnectCause.DisconnectByServerLogic;
            case LinkEnd.ClosedHere:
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

    /// <summary>Queues the link's events; they are dispatched in order by the pump.</summary>
    private sealed class Listener(QuorelClient client) : ILinkListener
    {
        public void OnRequest(ILinkRequest request) => request.Reject([]);

        public void OnConnected(ILinkPeer peer)
        {
            if (peer == client._peer)
                client._incoming.Enqueue(new Incoming(IncomingKind.Connected, [], null, DisconnectCause.None));
        }

        public void OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason)
        {
            // A link this client already let go of has had its ending.
            if (peer != client._peer)
                return;
            var cause = CauseOf(end, reason, out var refusal);
            client._incoming.Enqueue(new Incoming(IncomingKind.Ended, [], refusal, cause));
        }

        public void OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery)
        {
            if (peer != client._peer)
                return;
            var data = ArrayPool<byte>.Shared.Rent(message.Length);
            message.CopyTo(data);
            client._incoming.Enqueue(new Incoming(IncomingKind.Message, data, null, DisconnectCause.None)
            {
                Length = message.Length,
            });
        }
    }
}
