using System;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using LiteNetLib;
using Vardelin.Protocol.Chat;

namespace DalvexLib.ChatClient;

/// <summary>
/// One connection attempt: its own peer, its own message-loop thread and its own order of sending. Packets go out
/// in the order their tickets were taken, the login first and the rest only once the login is accepted; when the
/// link ends, whatever still waits is dropped.
/// </summary>
internal sealed class ChatLink : INetEventListener
{
    private readonly Action<ChatLink, ChatProtocol?> _deliver;
    private readonly NetManager _net;
    private readonly AutoResetEvent _connectWaiter = new(false);
    private readonly AutoResetEvent _wake = new(false);
    private readonly ManualResetEventSlim _ended = new(false);
    private readonly ConcurrentQueue<Arrival> _arrivals = new();
    private readonly Lock _gate = new();
    private readonly object _sendLock = new();
    private Thread? _thread;
    private NetPeer? _peer;
    private long _nextTicket;
    private long _turn;
    private bool _accepted;

    /// <summary>A link whose packets and end reach <paramref name="deliver"/>: a null packet is the end.</summary>
    public ChatLink(Action<ChatLink, ChatProtocol?> deliver)
    {
        _deliver = deliver;
        _net = new NetManager(this)
        {
            AutoRecycle = true,
            // The transport's threads hand everything to this link's own loop at once.
            UnsyncedEvents = true,
            DisconnectTimeout = 5000,
        };
    }

    public enum Outcome
    {
        Sent,
        Failed,
        Dropped,
    }

    public bool IsEnded => _ended.IsSet;

    /// <summary>Connects and waits until the transport says connected or gave up; on a pool thread.</summary>
    public bool Open(string host, int port)
    {
        lock (_gate)
        {
            if (IsEnded)
                return false;
            if (!_net.Start())
                throw new InvalidOperationException("The chat client could not open a UDP socket");
            _thread = new Thread(MessageLoop) { Name = "QXChatMessageLoop", IsBackground = true };
            _connectWaiter.Reset();
            _peer = _net.Connect(host, port, Consts.ChatAppId);
            _thread.Start();
        }

        _connectWaiter.WaitOne();
        return !IsEnded && _peer?.ConnectionState == ConnectionState.Connected;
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
                if (_peer is not { ConnectionState: ConnectionState.Connected } peer)
                    return Outcome.Dropped;
                peer.Send(ChatWire.Encode(packet), Consts.DefaultDeliveryMethod);
                _net.TriggerUpdate();
                return Outcome.Sent;
            }
            finally
            {
                _turn++;
                Monitor.PulseAll(_sendLock);
            }
        }
    }

    /// <summary>Ends the link once: the peer stops, waiting work is released and the loop thread ends.</summary>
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
        try
        {
            _net.Stop(true);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // A transport that is already failing has nothing left to stop.
        }

        // Shutting down wakes the loop, which sees the end at once instead of after its wait.
        _wake.Set();
        if (_thread is { } thread && thread != Thread.CurrentThread && thread.IsAlive)
            thread.Join();
    }

    private void MessageLoop()
    {
        while (!IsEnded)
        {
            _wake.WaitOne(1000);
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

    void INetEventListener.OnPeerConnected(NetPeer peer) =>
        Arrive(new Arrival(ConnectionState.Connected, "connected", null));

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info) =>
        Arrive(new Arrival(ConnectionState.Disconnected, info.Reason.ToString(), null));

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel,
        DeliveryMethod method) => Arrive(new Arrival(ConnectionState.Connected, "", reader.GetRemainingBytes()));

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        ChatClientUdrel.LogWarning("Socket error " + socketError);

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader,
        UnconnectedMessageType messageType)
    {
    }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.Reject();

    /// <summary>What the transport reported: a change of status, or one message's bytes.</summary>
    private readonly record struct Arrival(ConnectionState Status, string Reason, byte[]? Data);
}
