using System.Net;
using System.Net.Sockets;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>
/// A UDP relay on loopback between one client and the server that delays every datagram, with jitter that
/// reorders them, and drops a share of them, both ways. It stops when disposed.
/// </summary>
internal sealed class UdpImpairment : IDisposable
{
    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _back = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _server;
    private readonly PriorityQueue<(UdpClient From, byte[] Data, IPEndPoint To), long> _due = new();
    private readonly Random _random = new(7);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Thread> _threads = [];
    private double _loss;
    private readonly int _delayMs;
    private readonly int _jitterMs;
    private IPEndPoint? _client;
    private int _lostToClient;
    private int _connectsToServer;

    public UdpImpairment(int serverPort, double loss, int delayMs, int jitterMs)
    {
        _server = new IPEndPoint(IPAddress.Loopback, serverPort);
        (_loss, _delayMs, _jitterMs) = (loss, delayMs, jitterMs);
        _front.Client.ReceiveTimeout = _back.Client.ReceiveTimeout = 100;
        Start(() => Pass(_front, toServer: true));
        Start(() => Pass(_back, toServer: false));
        Start(Deliver);
    }

    public int Port => ((IPEndPoint)_front.Client.LocalEndPoint!).Port;

    /// <summary>Connect requests the client has sent the server so far.</summary>
    public int ConnectsToServer
    {
        get
        {
            lock (_due)
                return _connectsToServer;
        }
    }

    /// <summary>The share of datagrams dropped from now on; 1 cuts the link until it is set lower.</summary>
    public double Loss
    {
        set
        {
            lock (_due)
                _loss = value;
        }
    }

    /// <summary>Datagrams to the client still to be lost.</summary>
    public int LostToClient
    {
        get
        {
            lock (_due)
                return _lostToClient;
        }
    }

    /// <summary>Loses the next datagrams the server sends the client, however many are asked for.</summary>
    public void LoseToClient(int count)
    {
        lock (_due)
            _lostToClient = count;
    }

    /// <summary>
    /// Sends a datagram to the server from the relay's own socket: what the server sees is the client's address and
    /// port, as a forger's datagram would show them.
    /// </summary>
    public void Forge(byte[] datagram)
    {
        lock (_due)
            _back.Send(datagram, datagram.Length, _server);
    }

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var thread in _threads)
            thread.Join();
        _front.Dispose();
        _back.Dispose();
        _stop.Dispose();
    }

    private void Start(ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true };
        _threads.Add(thread);
        thread.Start();
    }

    private void Pass(UdpClient socket, bool toServer)
    {
        while (!_stop.IsCancellationRequested)
        {
            IPEndPoint? from = null;
            byte[] data;
            try
            {
                data = socket.Receive(ref from);
            }
            catch (SocketException)
            {
                continue;
            }

            if (toServer)
                _client = from;
            var target = toServer ? _server : _client;
            if (target is null)
                continue;
            lock (_due)
            {
                // The transport keeps the kind of a datagram in the low bits of its first byte; 6 is a connect.
                if (toServer && data.Length > 0 && (data[0] & 0x1F) == 6)
                    _connectsToServer++;
                if (_random.NextDouble() < _loss)
                    continue;
                if (!toServer && _lostToClient > 0)
                {
                    _lostToClient--;
                    continue;
                }

                var at = Environment.TickCount64 + _delayMs + _random.Next(-_jitterMs, _jitterMs + 1);
                _due.Enqueue((toServer ? _back : _front, data, target), at);
            }
        }
    }

    private void Deliver()
    {
        while (!_stop.IsCancellationRequested)
        {
            lock (_due)
            {
                while (_due.TryPeek(out var item, out var at) && at <= Environment.TickCount64)
                {
                    _due.Dequeue();
                    item.From.Send(item.Data, item.Data.Length, item.To);
                }
            }

            Thread.Sleep(1);
        }
    }
}
