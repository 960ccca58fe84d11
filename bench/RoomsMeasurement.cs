using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;
using Quorel;
using Vardelin.Server.Rooms;

namespace Bench;

/// <summary>
/// 1,000 players in rooms of 8 on loopback, each master sending 7 batches of 480 bytes to its room 20 times a
/// second, through the room service and through a bare relay of the same transport in the same run.
/// </summary>
internal sealed class RoomsMeasurement : IMeasurement
{
    private const int Players = 1000;
    private const int RoomSize = 8;
    private const int BatchesPerTick = 7;
    private const int BatchBytes = 480;
    private const int TickMs = 50;
    private const int PumpThreads = 6;
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public string Name => "rooms";

    public string Summary => "delivery and delay of view-state batches in rooms of 8";

    public void Run(string[] arguments)
    {
        var rooms = Measure(new RoomLoad());
        var bare = Measure(new BareLoad());
        Figure.Print("delivered_percent", rooms.DeliveredPercent);
        Figure.Print("p99_ms", rooms.P99Ms);
        Figure.Print("bare_delivered_percent", bare.DeliveredPercent);
        Figure.Print("bare_p99_ms", bare.P99Ms);
        Figure.Print("ratio_to_bare_relay", rooms.P99Ms / Math.Max(bare.P99Ms, 0.001));
    }

    private static (double DeliveredPercent, double P99Ms) Measure(ILoad load)
    {
        using (load)
        {
            load.Setup();
            var delays = new List<long>[PumpThreads];
            var sent = new long[PumpThreads];
            var stop = new CancellationTokenSource();
            var measuring = new ManualResetEventSlim();
            var threads = Enumerable.Range(0, PumpThreads).Select(part => new Thread(() =>
            {
                delays[part] = new List<long>(1 << 20);
                var nextTick = Stopwatch.GetTimestamp();
                while (!stop.IsCancellationRequested)
                {
                    var now = Stopwatch.GetTimestamp();
                    if (now >= nextTick)
                    {
                        nextTick += Stopwatch.Frequency * TickMs / 1000;
                        var counting = measuring.IsSet;
                        for (var room = part; room < Players / RoomSize; room += PumpThreads)
                            for (var batch = 0; batch < BatchesPerTick; batch++)
                                if (load.Send(room) && counting)
                                    sent[part] += RoomSize - 1;
                    }

                    for (var client = part; client < Players; client += PumpThreads)
                        load.Pump(client, measuring.IsSet ? delays[part] : null);
                    Thread.Sleep(1);
                }
            })
            { IsBackground = true }).ToList();
            threads.ForEach(thread => thread.Start());
            Thread.Sleep(2000);
            measuring.Set();
            Thread.Sleep(Measured);
            measuring.Reset();
            // Let what is in flight arrive before the count closes.
            Thread.Sleep(500);
            stop.Cancel();
            threads.ForEach(thread => thread.Join());
            var all = delays.SelectMany(list => list).Order().ToList();
            var expected = sent.Sum();
            var delivered = expected == 0 ? 0 : 100.0 * Math.Min(all.Count, expected) / expected;
            var p99 = all.Count == 0 ? double.NaN : all[(int)(all.Count * 0.99)] * 1000.0 / Stopwatch.Frequency;
            return (delivered, p99);
        }
    }

    /// <summary>The players of one measurement, pumped by several threads, each client by one of them only.</summary>
    private interface ILoad : IDisposable
    {
        void Setup();

        /// <summary>Sends one batch from the room's master; false when it could not.</summary>
        bool Send(int room);

        /// <summary>Pumps one client and notes the delay of each batch it received.</summary>
        void Pump(int client, List<long>? delays);
    }

    private sealed class RoomLoad : ILoad
    {
        private readonly RoomServer _server = new(new RoomServerOptions { BindAddress = "127.0.0.1" },
            new TrustingTickets(), TimeProvider.System, NullLogger<RoomServer>.Instance);
        private readonly QuorelClient[] _clients = new QuorelClient[Players];
        private readonly Receiver[] _receivers = new Receiver[Players];

        public void Setup()
        {
            _server.Start();
            for (var i = 0; i < Players; i++)
            {
                _clients[i] = new QuorelClient(manualTransport: true)
                {
                    Settings = new ServerSettings { Port = _server.Port },
                    AuthValues = new AuthenticationValues($"player{i}", $"player{i}"),
                };
                _receivers[i] = new Receiver();
                _clients[i].AddCallbackTarget(_receivers[i]);
                _clients[i].Connect();
            }

            PumpAllUntil(client => client.IsConnected);
            for (var i = 0; i < Players; i += RoomSize)
                _clients[i].JoinOrCreateRoom($"room{i / RoomSize}", new RoomOptions { MaxPlayers = RoomSize });
            PumpAllUntil(client => Array.IndexOf(_clients, client) % RoomSize != 0 || client.InRoom);
            for (var i = 0; i < Players; i++)
                if (i % RoomSize != 0)
                    _clients[i].JoinRoom($"room{i / RoomSize}");
            PumpAllUntil(client => client.InRoom && client.CurrentRoom!.PlayerCount == RoomSize);
        }

        public bool Send(int room)
        {
            var master = _clients[room * RoomSize];
            var payload = new byte[BatchBytes - 24];
            return master.RaiseEvent(1, new object?[] { Stopwatch.GetTimestamp(), payload }, RaiseEventOptions.Default,
                SendOptions.SendUnreliable);
        }

        public void Pump(int client, List<long>? delays)
        {
            _receivers[client].Delays = delays;
            _clients[client].Service();
        }

        public void Dispose()
        {
            foreach (var client in _clients)
                client?.Dispose();
            _server.Dispose();
        }

        private void PumpAllUntil(Func<QuorelClient, bool> ready)
        {
            var clock = Stopwatch.StartNew();
            while (!_clients.All(ready))
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(30))
                    throw new TimeoutException("The players did not get into their rooms");
                foreach (var client in _clients)
                    client.Service();
                Thread.Sleep(1);
            }
        }

        private sealed class Receiver : IQuorelEventReceiver
        {
            public List<long>? Delays { get; set; }

            public void OnQuorelEvent(QuorelEvent received)
            {
                if (received.Content is object?[] { Length: 2 } batch && batch[0] is long sent)
                    Delays?.Add(Stopwatch.GetTimestamp() - sent);
            }
        }
    }

    /// <summary>Accepts any ticket as the user's own: the benchmark measures the relay, not the sign-in.</summary>
    private sealed class TrustingTickets : IRoomTickets
    {
        public bool TryRedeem(string ticket, out string userId)
        {
            userId = ticket;
            return true;
        }
    }

    /// <summary>The baseline: a server that passes each datagram to the other peers of its group, nothing more.</summary>
    private sealed class BareLoad : ILoad, INetEventListener
    {
        private readonly NetManager _server;
        private readonly NetManager[] _clients = new NetManager[Players];
        private readonly NetPeer[] _links = new NetPeer[Players];
        private readonly Dictionary<NetPeer, int> _serverPeers = [];
        private readonly NetPeer?[] _byIndex = new NetPeer?[Players];
        private readonly ClientListener[] _listeners = new ClientListener[Players];
        private Thread? _thread;
        private volatile bool _running;

        public BareLoad() => _server = new NetManager(this) { AutoRecycle = true };

        public void Setup()
        {
            _server.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
            _running = true;
            _thread = new Thread(() =>
            {
                while (_running)
                {
                    _server.PollEvents();
                    Thread.Sleep(1);
                }
            })
            { IsBackground = true };
            _thread.Start();
            for (var i = 0; i < Players; i++)
            {
                _listeners[i] = new ClientListener();
                _clients[i] = new NetManager(_listeners[i]) { AutoRecycle = true };
                _clients[i].StartInManualMode(0);
                _links[i] = _clients[i].Connect(new IPEndPoint(IPAddress.Loopback, _server.LocalPort), $"{i}")!;
            }

            var clock = Stopwatch.StartNew();
            while (_links.Any(link => link.ConnectionState != ConnectionState.Connected) || _byIndexCount < Players)
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(30))
                    throw new TimeoutException("The bare relay's peers did not connect");
                foreach (var client in _clients)
                {
                    client.ManualUpdate(1);
                    client.PollEvents();
                }

                Thread.Sleep(1);
            }
        }

        private int _byIndexCount;

        public bool Send(int room)
        {
            var payload = new byte[BatchBytes];
            BitConverter.TryWriteBytes(payload, Stopwatch.GetTimestamp());
            _links[room * RoomSize].Send(payload, DeliveryMethod.Unreliable);
            return true;
        }

        public void Pump(int client, List<long>? delays)
        {
            _listeners[client].Delays = delays;
            _clients[client].ManualUpdate(1);
            _clients[client].PollEvents();
            _clients[client].ManualUpdate(0);
        }

        public void Dispose()
        {
            _running = false;
            _thread?.Join();
            foreach (var client in _clients)
                client?.Stop(false);
            _server.Stop();
        }

        public void OnConnectionRequest(ConnectionRequest request)
        {
            var index = int.Parse(request.Data.GetString(), System.Globalization.CultureInfo.InvariantCulture);
            var peer = request.Accept();
            _serverPeers[peer] = index;
            _byIndex[index] = peer;
            Interlocked.Increment(ref _byIndexCount);
        }

        public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
        {
            var from = _serverPeers[peer];
            var first = from - from % RoomSize;
            var data = reader.GetRemainingBytesSpan();
            for (var i = first; i < first + RoomSize; i++)
                if (i != from)
                    _byIndex[i]?.Send(data, DeliveryMethod.Unreliable);
        }

        public void OnPeerConnected(NetPeer peer)
        {
        }

        public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
        {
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

        private sealed class ClientListener : INetEventListener
        {
            public List<long>? Delays { get; set; }

            public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
            {
                var sent = BitConverter.ToInt64(reader.GetRemainingBytesSpan());
                Delays?.Add(Stopwatch.GetTimestamp() - sent);
            }

            public void OnPeerConnected(NetPeer peer)
            {
            }

            public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
            {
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
}
