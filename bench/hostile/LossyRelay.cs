using System.Net;
using System.Net.Sockets;

namespace Bench.Hostile;

/// <summary>
/// A UDP relay on loopback between one player and the room service that loses a share of the datagrams both ways,
/// seeded. The service sees the relay's back socket as the player's address and port, so a datagram the relay is
/// told to forge looks exactly like the player's own.
/// </summary>
internal sealed class LossyRelay : IDisposable
{
    private readonly UdpClient _front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _back = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint _server;
    private readonly Random _random;
    private readonly double _loss;
    private readonly Lock _lock = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread[] _threads;
    private IPEndPoint? _player;

    public LossyRelay(int serverPort, double loss, int seed)
    {
        _server = new IPEndPoint(IPAddress.Loopback, serverPort);
        (_loss, _random) = (loss, new Random(seed));
        _front.Client.ReceiveTimeout = _back.Client.ReceiveTimeout = 100;
        _threads = [new Thread(() => Pass(_front, toServer: true)), new Thread(() => Pass(_back, toServer: false))];
        foreach (var thread in _threads)
        {
            thread.IsBackground = true;
            thread.Start();
        }
    }

    public int Port => ((IPEndPoint)_front.Client.LocalEndPoint!).Port;

    /// <summary>Sends a datagram to the service from the player's address and port, as a forger would.</summary>
    public void Forge(byte[] datagram)
    {
        lock (_lock)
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

            lock (_lock)
            {
                if (toServer)
                    _player = from;
                var target = toServer ? _server : _player;
                if (target is null || _random.NextDouble() < _loss)
                    continue;
                (toServer ? _back : _front).Send(data, data.Length, target);
            }
        }
    }
}
