using System;
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Vardelin.Protocol.Chat;
using Vardelin.Protocol.Links;

namespace DalvexLib.ChatClient;

/// <summary>
/// One connection attempt: its own link, its own message-loop thread and its own order of sending. Packets go out
/// in the order their tickets were taken, the login first and the rest only once the login is accepted; when the
/// link ends, whatever still waits is dropped. A stepped link has no thread: its owner polls it, and sends only
/// what <see cref="CanSend"/> lets go at once.
/// </summary>
#pragma warning disable CA1001 // The link's threads may still signal its events after it ends; the collector frees them.
internal sealed class ChatLink : ILinkListener
{
    private readonly Action<ChatLink, ChatProtocol?> _deliver;
    private readonly ILinkNetwork _network;
    private readonly bool _stepped;
    private ILinkHost? _host;
    private readonly AutoResetEvent _connectWaiter = new(false);
    private readonly AutoResetEvent _wake = new(false);
    private readonly ManualResetEventSlim _ended = new(false);
    private readonly ConcurrentQueue<Arrival> _arrivals = new();
    private readonly Lock _gate = new();
    private readonly object _sendLock = new();
    private Thread? _thread;
    private ILinkPeer? _peer;
    private long _nextTicket;
    private long _turn;
    private bool _accepted;
    private volatile bool _settled;

    /// <summary>
    /// A link made on <paramref name="network"/>, whose packets and end reach <paramref name="deliver"/>: a null
    /// packet is the end.
    /// </summary>
    public ChatLink(Action<ChatLink, ChatProtocol?> deliver, ILinkNetwork network, bool stepped = false)
    {
        _deliver = deliver;
        _network = network;
        _stepped = stepped;
    }

    public enum Outcome
    {
        Sent,
        Failed,
        Dropped,
    }

    public bool IsEnded => _ended.IsSet;

    /// <summary>Not ended, and the transport says connected.</summary>
    public bool IsOpen => !IsEnded && _peer?.IsConnected == true;

    /// <summary>The connect has its outcome: the transport said connected or gave up, or the link ended.</summary>
    public bool Settled => _settled || IsEnded;

    /// <summary>Connects and waits until the transport says connected or gave up; on a pool thread.</summary>
    public bool Open(string host, int port)
    {
        if (!Begin(host, port))
            return false;
        _connectWaiter.WaitOne();
        return IsOpen;
    }

    /// <summary>
    /// Starts the connect without waiting for it; false once the link has ended. A link with a thread starts its
    /// message loop; a stepped one hears the outcome when polled.
    /// </summary>
    public bool Begin(string host, int port)
    {
        lock (_gate)
        {
            if (IsEnded)
                return false;
            _host = _network.Open(this, new LinkSettings
            {
                Name = "The chat client",
                DisconnectTimeoutMs = 5000,
                Manual = _stepped,
            });
            _thread = _stepped ? null : new Thread(MessageLoop) { Name = "QXChatMessageLoop", IsBackground = true };
            _connectWaiter.Reset();
            // A fresh secret for every attempt, which every datagram of the session proves both ways.
            var secret = ChatHello.NewSecret();
            _peer = _host.Connect(host, port, ChatHello.Write(secret), Encoding.UTF8.GetBytes(secret));
            if (_peer is null)
                Arrive(new Arrival(ConnectionState.Disconnected, "the host does not resolve", null));
            _thread?.Start();
        }

        return true;
    }

    /// <summary>A stepped link's turn: what arrived since the last poll is handled, on the caller's thread.</summary>
    public void Poll()
    {
        if (IsEnded || _host is not { } host)
            return;
        host.Poll();
        while (!IsEnded && _arrivals.TryDequeue(out var arrival))
            Handle(arrival);
    }

    /// <summary>Waits at most the time given, or until the link ends.</summary>
    public void WaitEnded(TimeSpan time)
    {
        if (time > TimeSpan.Zero)
            _ended.Wait(time);
    }

    /// <summary>The place of the next packet in this link's order; on the main thread.</summary>
    public long TakeTicket() => _nextTicket++;

    /// <summary>From now on the packets after the login may go.</summary>
    public void Accept()
    {
        lock (_sendLock)
        {
            _accepted = true;
            Monitor.PulseAll(_sendLock);
        }
    }

    /// <summary>Whether a send with this ticket would go, or be dropped, at once rather than wait.</summary>
    public bool CanSend(long ticket, bool isLogin)
    {
        lock (_sendLock)
            return IsEnded || (ticket == _turn && (isLogin || _accepted));
    }

    /// <summary>Sends the packet <paramref name="prepare"/> fills once its turn has come; on a pool thread.</summary>
    public Outcome Send(long ticket, bool isLogin, Func<ChatProtocol> prepare)
    {
        lock (_sendLock)
        {
            while (!IsEnded && (ticket != _turn || (!isLogin && !_accepted)))
                Monitor.Wait(_sendLock);
            if (IsEnded)
                return Outcome.Dropped;
            try
            {
                var packet = prepare();
                if (_peer is not { IsConnected: true } peer)
                    return Outcome.Dropped;
                peer.Send(ChatWire.Encode(packet), 0, Delivery.ReliableOrdered);
                _host!.Flush();
                return Outcome.Sent;
            }
            finally
            {
                _turn++;
                Monitor.PulseAll(_sendLock);
            }
        }
    }

    /// <summary>Ends the link once: waiting work is released, the loop thread ends and the link closes.</summary>
    public void Shutdown()
    {
        lock (_gate)
        {
            if (IsEnded)
                return;
            _ended.Set();
        }

        _connectWaiter.Set();
        lock (_sendLock)
            Monitor.PulseAll(_sendLock);
        // Shutting down wakes the loop, which sees the end at once instead of after its wait; the link is
        // closed once its loop no longer polls it.
        _wake.Set();
        if (_thread is { } thread && thread != Thread.CurrentThread && thread.IsAlive)
            thread.Join();
        try
        {
            _host?.Dispose();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // A transport that is already failing has nothing left to stop.
        }
    }

    private void MessageLoop()
    {
        while (!IsEnded)
        {
            // The link raises what arrived when polled; between polls the loop sleeps for a moment, or until woken.
            _wake.WaitOne(1);
            if (IsEnded)
                break;
            _host!.Poll();
            while (_arrivals.TryDequeue(out var arrival))
                Handle(arrival);
        }
    }

    private void Handle(Arrival arrival)
    {
        if (arrival.Data is not { } data)
        {
            ChatClientUdrel.Log(arrival.Status + ": " + arrival.Reason);
            if (arrival.Status == ConnectionState.Disconnected)
                _deliver(this, null);
            _settled = true;
            _connectWaiter.Set();
            return;
        }

        if (!ChatWire.TryDecodeString(data, out var text))
        {
            ChatClientUdrel.LogWarning("A message that holds no text was skipped");
            return;
        }

        if (ChatWire.TryParse(text) is { } packet)
            _deliver(this, packet);
        else if (text.Length > 0 && text != "null")
            ChatClientUdrel.LogWarning("A message that holds no packet was skipped");
    }

    private void Arrive(Arrival arrival)
    {
        _arrivals.Enqueue(arrival);
        _wake.Set();
    }

    void ILinkListener.OnConnected(ILinkPeer peer) =>
        Arrive(new Arrival(ConnectionState.Connected, "connected", null));

    void ILinkListener.OnEnded(ILinkPeer peer, LinkEnd end, ReadOnlySpan<byte> reason) =>
        Arrive(new Arrival(ConnectionState.Disconnected, end.ToString(), null));

    void ILinkListener.OnReceived(ILinkPeer peer, ReadOnlySpan<byte> message, byte channel, Delivery delivery) =>
        Arrive(new Arrival(ConnectionState.Connected, "", message.ToArray()));

    void ILinkListener.OnRequest(ILinkRequest request) => request.Reject(default);

    /// <summary>What the link reported: a change of status, or one message's bytes.</summary>
    private readonly record struct Arrival(ConnectionState Status, string Reason, byte[]? Data);

    private enum ConnectionState
    {
        Connected,
        Disconnected,
    }
}
