using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vardelin.Testing;

/// <summary>
/// A UDP relay on loopback between one client and one server port, which can lose, delay, reorder or cut the
/// datagrams that cross it. The client is told the relay's port in place of the server's. It runs in real time on
/// threads of its own and is seeded, so a failing run can be repeated.
/// </summary>
/// <remarks>
/// A game holds several sockets to the room service (the main client and its side clients). Each address that
/// sends here gets a server-side socket of its own, as a home router would give it, so the server tells them
/// apart and every answer goes back to the socket it belongs to.
/// </remarks>
public sealed class LinkProxy : IRelay, IDisposable
{
    readonly UdpClient _front;
    readonly Dictionary<IPEndPoint, UdpClient> _backs = [];
    readonly IPEndPoint _server;
    readonly Random _random;
    readonly Lock _lock = new();
    readonly PriorityQueue<Pending, long> _queue = new();
    readonly CancellationTokenSource _stop = new();
    readonly Thread _sender;
    readonly AutoResetEvent _wake = new(false);
    long _order;

    public LinkProxy(int serverPort, int seed)
    {
        _server = new IPEndPoint(IPAddress.Loopback, serverPort);
        _front = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _random = new Random(seed);
        Seed = seed;
        _ = Pump(_front, client: null);
        _sender = new Thread(SendLoop) { IsBackground = true, Name = "link proxy " + serverPort.ToString(CultureInfo.InvariantCulture) };
        _sender.Start();
    }

    /// <summary>The port the client sends to.</summary>
    public int Port => ((IPEndPoint)_front.Client.LocalEndPoint!).Port;

    public int Seed { get; }

    public LinkConditions Conditions { get; set; } = LinkConditions.Clear;

    /// <summary>Datagrams passed and dropped so far, both ways.</summary>
    public int Passed { get; private set; }

    public int Dropped { get; private set; }

    // The front socket (client null) takes every client's datagrams; a back socket takes one client's answers.
    async Task Pump(UdpClient socket, IPEndPoint? client)
    {
        while (!_stop.IsCancellationRequested)
        {
            UdpReceiveResult received;
            try
            {
                received = await socket.ReceiveAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                // A port that refused an earlier datagram; the link itself goes on.
                continue;
            }
            if (client is null)
                Schedule(received.Buffer, BackFor(received.RemoteEndPoint), received.RemoteEndPoint, toServer: true);
            else
                Schedule(received.Buffer, socket, client, toServer: false);
        }
    }

    UdpClient BackFor(IPEndPoint client)
    {
        lock (_lock)
        {
            if (_backs.TryGetValue(client, out var back))
                return back;
            back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
            _backs.Add(client, back);
            _ = Pump(back, client);
            return back;
        }
    }

    void Schedule(byte[] datagram, UdpClient back, IPEndPoint client, bool toServer)
    {
        var conditions = Conditions;
        lock (_lock)
        {
            if (conditions.Cut || _random.NextDouble() < conditions.Loss)
            {
                Dropped++;
                return;
            }
            var wait = conditions.Delay + conditions.Jitter * _random.NextDouble();
            var due = Environment.TickCount64 + (long)wait.TotalMilliseconds;
            // Equal due times keep their order, so a clear link never reorders.
            _queue.Enqueue(new Pending(datagram, back, client, toServer), due * 1_000_000 + (_order++ % 1_000_000));
        }
        _wake.Set();
    }

    void SendLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            Pending? next = null;
            var sleep = 50;
            lock (_lock)
            {
                if (_queue.TryPeek(out var pending, out var key))
                {
                    var wait = key / 1_000_000 - Environment.TickCount64;
                    if (wait <= 0)
                        next = _queue.Dequeue();
                    else
                        sleep = (int)Math.Min(wait, 50);
                }
            }
            if (next is null)
            {
                _wake.WaitOne(sleep);
                continue;
            }
            Send(next.Value);
        }
    }

    void Send(Pending pending)
    {
        try
        {
            if (pending.ToServer)
                pending.Back.Send(pending.Datagram, pending.Datagram.Length, _server);
            else
                _front.Send(pending.Datagram, pending.Datagram.Length, pending.Client);
            lock (_lock)
                Passed++;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The far end has gone; a lost datagram is what a link does.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _wake.Set();
        _sender.Join(TimeSpan.FromSeconds(2));
        _front.Dispose();
        lock (_lock)
            foreach (var back in _backs.Values)
                back.Dispose();
        _wake.Dispose();
        _stop.Dispose();
    }

    readonly record struct Pending(byte[] Datagram, UdpClient Back, IPEndPoint Client, bool ToServer);
}
