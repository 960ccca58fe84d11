/*
 * Loads the bare relay over loopback with one LiteNetLib client per player. The clients run in
 * manual mode, without transport threads of their own, so their traffic and timers move only when
 * SendTick or Service updates them. Connect has to come first, since it fills the per-player
 * arrays those two index. A stamp sent by SendTick reaches the other players of the room through
 * the relay, and their Listener hands it to Received.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Bench;

/// <summary>The load on the bare relay: plain transport endpoints, each giving the relay its number.</summary>
internal sealed class BarePlayers(int port, int players) : RelayLoad("bare", players)
{
    private readonly NetManager[] _clients = new NetManager[players];
    private readonly NetPeer[] _links = new NetPeer[players];
    private readonly Socket[] _sockets = new Socket[players];
    private readonly long[] _lastService = new long[players];
    // One buffer a player: each player is sent for by one pump thread only.
    private readonly byte[][] _payloads = Enumerable.Range(0, players).Select(_ => new byte[StateBytes]).ToArray();

    protected override void Connect()
    {
        var relay = new IPEndPoint(IPAddress.Loopback, port);
        for (var i = 0; i < Players; i++)
        {
            _clients[i] = new NetManager(new Listener(this)) { AutoRecycle = true, EnableStatistics = true };
            _clients[i].StartInManualMode(0);
            _sockets[i] = SocketOf(_clients[i]);
            // The number goes along as connection data, and the relay derives the room from it:
            // with rooms of 8, player 10 starts at 10 - 10 % 8 = 8 and reaches 8 to 15 except
            // itself.
            _links[i] = _clients[i].Connect(relay, i.ToString(CultureInfo.InvariantCulture))!;
            _lastService[i] = Stopwatch.GetTimestamp();
        }

        var clock = Stopwatch.StartNew();
        // Connection states advance only through Service here, so waiting without it would end in
        // the timeout.
        while (_links.Any(link => link.ConnectionState != ConnectionState.Connected))
        {
            if (clock.Elapsed > RelayLoad.SetUpTime)
                throw new TimeoutException("The bare relay's players did not connect");
            for (var i = 0; i < Players; i++)
                Service(i);
            Thread.Sleep(1);
        }
    }

    protected override void Disconnect()
    {
        // Entries are still null if Connect threw partway.
        foreach (var client in _clients)
            client?.Stop(true);
    }

    protected override Socket SocketOf(int player) => _sockets[player];

    protected override IEnumerable<NetManager> Transports => _clients;

    protected override void SendTick(int player, long stamp, bool withEvent)
    {
        var payload = _payloads[player];
        BitConverter.TryWriteBytes(payload, stamp);
        _links[player].Send(payload, DeliveryMethod.Unreliable);
        if (withEvent)
            _links[player].Send(payload, DeliveryMethod.ReliableOrdered);
        // Zero milliseconds flushes the sends without advancing the timers; _lastService stays
        // put, so the next Service counts the whole interval.
        _clients[player].ManualUpdate(0);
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
            // ToInt64 throws on fewer than eight bytes, so shorter messages are dropped. The
            // delivery method alone tells events from states.
            if (reader.AvailableBytes >= sizeof(long))
                load.Received(BitConverter.ToInt64(reader.GetRemainingBytesSpan()), method != DeliveryMethod.Unreliable);
        }
    }
}
