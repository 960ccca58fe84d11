using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Bench;

/// <summary>
/// The baseline: one thread polling the transport's events each millisecond and passing each message to the other
/// peers of the sender's group of eight, the way it came, nothing more. Like the room service it has the transport
/// send what a turn relayed at once; left to the transport's own 15 ms rhythm it would be slower, and the ratio
/// would measure that setting rather than the room service's own work.
/// </summary>
internal sealed class BareRelay : ReceivingListener, IDisposable
{
    private readonly NetManager _net;
    private readonly Dictionary<NetPeer, int> _numbers = [];
    private readonly NetPeer?[] _peers;
    private readonly Thread _thread;
    private volatile bool _running = true;

    public BareRelay(int players)
    {
        _peers = new NetPeer?[players];
        _net = new NetManager(this) { AutoRecycle = true, EnableStatistics = true };
        _net.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
        _thread = new Thread(() =>
        {
            while (_running)
            {
                _net.PollEvents();
                _net.TriggerUpdate();
                Thread.Sleep(1);
            }
        })
        { IsBackground = true, Name = "Bare relay" };
        _thread.Start();
    }

    public int Port => _net.LocalPort;

    /// <summary>The transport, whose datagram counts the measurement reads.</summary>
    public NetManager Net => _net;

    public void Dispose()
    {
        _running = false;
        _thread.Join();
        _net.Stop();
    }

    public override void OnConnectionRequest(ConnectionRequest request)
    {
        if (!int.TryParse(request.Data.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || number >= _peers.Length)
        {
            request.Reject();
            return;
        }

        var peer = request.Accept();
        _numbers[peer] = number;
        _peers[number] = peer;
    }

    public override void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (!_numbers.TryGetValue(peer, out var from))
            return;
        var first = from - from % RelayLoad.RoomSize;
        var data = reader.GetRemainingBytesSpan();
        for (var i = first; i < first + RelayLoad.RoomSize; i++)
            if (i != from)
                _peers[i]?.Send(data, method);
    }
}
