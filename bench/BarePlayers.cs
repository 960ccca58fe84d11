using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Bench;

/// <summary>The load on the bare relay: plain transport endpoints, each giving the relay its number.</summary>
internal sealed class BarePlayers(int port) : RelayLoad("bare")
{
    private readonly NetManager[] _clients = new NetManager[Players];
    private readonly NetPeer[] _links = new NetPeer[Players];
    private readonly Socket[] _sockets = new Socket[Players];
    private readonly long[] _lastService = new long[Players];
    // One buffer a room: each room is sent for by one pump thread only.
    private readonly byte[][] _payloads = Enumerable.Range(0, Rooms).Select(_ => new byte[BatchBytes]).ToArray();

    protected override void Connect()
    {
        var relay = new IPEndPoint(IPAddress.Loopback, port);
        for (var i = 0; i < Players; i++)
        {
            _clients[i] = new NetManager(new Listener(this)) { AutoRecycle = true };
            _clients[i].StartInManualMode(0);
            _sockets[i] = SocketOf(_clients[i]);
            _links[i] = _clients[i].Connect(relay, i.ToString(CultureInfo.InvariantCulture))!;
            _lastService[i] = Stopwatch.GetTimestamp();
        }

        var clock = Stopwatch.StartNew();
        while (_links.Any(link => link.ConnectionState != ConnectionState.Connected))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The bare relay's players did not connect");
            for (var i = 0; i < Players; i++)
                Service(i);
            Thread.Sleep(1);
        }
    }

    protected override void Disconnect()
    {
        foreach (var client in _clients)
            client?.Stop(true);
    }

    protected override Socket SocketOf(int player) => _sockets[player];

    protected override void SendTick(int room, long stamp)
    {
        var master = room * RoomSize;
        var payload = _payloads[room];
        BitConverter.TryWriteBytes(payload, stamp);
        for (var batch = 0; batch < BatchesPerTick; batch++)
            _links[master].Send(payload, DeliveryMethod.Unreliable);
        _clients[master].ManualUpdate(0);
    }

    protected override void Service(int player)
    {
        var now = Stopwatch.GetTimestamp();
        var client = _clients[player];
        client.ManualUpdate((float)Stopwatch.GetElapsedTime(_lastService[player], now).TotalMilliseconds);
        _lastService[player] = now;
        client.PollEvents();
        // Acknowledgements and anything queued in the callbacks leave now, as the room client's do.
        client.ManualUpdate(0);
    }

    private sealed class Listener(BarePlayers load) : ReceivingListener
    {
        public override void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
        {
            if (reader.AvailableBytes >= sizeof(long))
                load.Received(BitConverter.ToInt64(reader.GetRemainingBytesSpan()));
        }
    }
}
