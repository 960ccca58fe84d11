using System.Collections.Concurrent;
using System.Net;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

/// <summary>
/// The room service: lobbies per region, rooms with a master client, and the relay of events, remote calls and
/// network objects between the players of a room. It holds no game rules; it carries, orders and attributes.
/// The rooms are shared out by region and name among shards (<see cref="RoomShard"/>), each served by one thread,
/// so a room's messages keep one order while many rooms are served side by side. One thread, the lobby's, reads
/// the links and owns what crosses rooms: connections and their limits, the lobbies, room lists and friend
/// look-ups; it hands each message of a client in a room to that room's shard. A join or leave is the one step
/// that moves a client between owners: what else the client sends waits until its shard has settled it.
/// Stepped by its owner (<see cref="Step"/>), the service does all of it on the owner's thread in a fixed order.
/// Over UDP the port may be served by several hosts, each with its own receiving and sending threads.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    private readonly TimeProvider _time;
    private readonly IRoomTickets _tickets;
    private ILinkHost[] _hosts = [];
    private RoomShard[] _shards = [];
    private readonly RoomShard _own;
    private readonly Dictionary<string, Lobby> _lobbies = new(StringComparer.Ordinal);
    // Written by the lobby's thread alone; concurrent so that its owner may read it from another.
    private readonly ConcurrentDictionary<IPAddress, int> _byAddress = new();
    private readonly ConcurrentQueue<RoomNotice> _notices = new();
    private readonly long _startStamp;
    private Thread? _thread;
    private volatile bool _running;
    private bool _threaded;
    private long _lastLobbyUpdate;

    /// <summary>Set by a room thread that queued something since the lobby's last flush.</summary>
    private int _shardsQueued;

    public RoomServer(RoomServerOptions options, IRoomTickets tickets, TimeProvider time, ILogger<RoomServer> log)
    {
        Options = options;
        _tickets = tickets;
        _time = time;
        Log = log;
        _startStamp = time.GetTimestamp();
        foreach (var region in options.Regions)
            _lobbies[region] = new Lobby(region, _lobbies.Count);
        // The lobby's thread sends with a shard of its own, which holds no rooms: through it a client in none is
        // refused a room's operations just as a room's shard would.
        _own = new RoomShard(this, -1, 0);
    }

    internal RoomServerOptions Options { get; }

    internal ILogger Log { get; }

    /// <summary>The connections the service counts against an address now, from any thread.</summary>
    public int ConnectionsFrom(IPAddress address) => _byAddress.GetValueOrDefault(address);

    /// <summary>Who sits in which room, for the chat, whose room channels are for a room's players.</summary>
    public RoomMembers Members { get; } = new();

    /// <summary>The bound UDP port, once started.</summary>
    public int Port => _hosts.Length > 0 ? _hosts[0].Port : 0;

    public string BindAddress => Options.BindAddress;

    /// <summary>
    /// Binds the socket and, unless <paramref name="ownThread"/> is false, starts the lobby's thread and those of
    /// the shards; without them the owner calls <see cref="Step"/>. A port in use throws, naming host and port.
    /// </summary>
    public void Start(bool ownThread = true)
    {
        var count = Math.Max(1, Options.LinkHosts ?? (Options.Network is UdpNetwork ? DefaultUdpHosts : 1));
        var hosts = new List<ILinkHost>(count);
        var share = count > 1 ? new object() : null;
        try
        {
            for (var i = 0; i < count; i++)
                hosts.Add(Options.Network.Listen(new Listener(this), new LinkSettings
                {
                    Name = "The room service",
                    Channels = RoomChannel.Count,
                    DisconnectTimeoutMs = Options.DisconnectTimeoutMs,
                    // The transport makes a new packet for each datagram once its pool runs dry, which at a thousand
                    // players it does, and at three thousand more than ten thousand are out at once, queued or
                    // waiting for their acknowledgement; the garbage collections that follow stall every room at
                    // once, and datagrams that come meanwhile overflow the sockets' buffers.
                    PacketPoolSize = 100000,
                    ReceiveBufferBytes = ReceiveBufferBytes,
                    PortShare = share,
                }, Options.BindAddress, i == 0 ? Options.Port : hosts[0].Port));
        }
        catch
        {
            foreach (var host in hosts)
                host.Dispose();
            throw;
        }

        _hosts = [.. hosts];
        var shards = Math.Max(1, Options.RoomThreads ?? (Options.Network is UdpNetwork ? DefaultThreads : 1));
        _shards = new RoomShard[shards];
        for (var i = 0; i < shards; i++)
            _shards[i] = new RoomShard(this, i, _lobbies.Count);
        if (ownThread)
        {
            _threaded = true;
            _running = true;
            foreach (var shard in _shards)
                shard.Start();
            _thread = new Thread(Run) { IsBackground = true, Name = "Room lobby" };
            _thread.Start();
        }

        Log.LogInformation("Room service listening on udp://{Address}:{Port} with {Shards} room threads",
            Options.BindAddress, Port, shards);
    }

    public void Dispose()
    {
        _running = false;
        _thread?.Join();
        foreach (var shard in _shards)
            shard.Dispose();
        _own.Dispose();
        foreach (var host in _hosts)
            host.Dispose();
    }

    /// <summary>
    /// Hosts on one UDP port unless set: one for every two cores, up to eight. Each has a receiving and a sending
    /// thread, which at a few thousand players are what saturates first: a sending thread goes over every link of its
    /// host on each round, and with 1,000 links it fell behind, its queues grew past the transport's pool of packets
    /// and the garbage that followed stalled everything. Each host also has its own pool and its own locks, which
    /// the room threads, its receiving thread and the lobby all take.
    /// </summary>
    private static int DefaultUdpHosts => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>
    /// Each socket's receive buffer, asked of the system, which may grant less: eight times the transport's own, so
    /// that a reader held up for a moment by the system or a collection finds what came meanwhile still there.
    /// </summary>
    private const int ReceiveBufferBytes = 8 * 1024 * 1024;

    /// <summary>Threads that serve rooms unless set: one for every four cores, up to eight.</summary>
    private static int DefaultThreads => Math.Clamp(Environment.ProcessorCount / 4, 1, 8);

    private int ConnectedCount
    {
        get
        {
            var count = 0;
            foreach (var host in _hosts)
                count += host.ConnectedCount;
            return count;
        }
    }

    /// <summary>Milliseconds since the service started, on its clock; the timestamp clients see.</summary>
    internal long Now => (long)_time.GetElapsedTime(_startStamp).TotalMilliseconds;

    internal int ServerTime => unchecked((int)Now);

    private void Run()
    {
        while (_running)
        {
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// One turn of the lobby: what the shards said is taken in, what arrived is handled or handed to its shard, and
    /// what that sends leaves. Stepped by the owner, the shards take their turns here too, one after another in a
    /// fixed order, until none has work left.
    /// </summary>
    public void Step()
    {
        try
        {
            TakeNotices();
            NoticesTaken?.Invoke();
            foreach (var host in _hosts)
                host.Poll();
            if (_threaded)
            {
                foreach (var shard in _shards)
                    shard.Publish();
            }
            else
            {
                StepShards();
            }

            Tick();
            // What the room threads queued since leaves with it: woken by every room thread's turn as well, the
            // hosts' threads went over all their links without pause, a message or two each, taking their locks
            // against the room threads that were queueing more.
            var queued = _own.TakeQueued() | Interlocked.Exchange(ref _shardsQueued, 0) != 0;
            if (!_threaded)
                foreach (var shard in _shards)
                    queued |= shard.TakeQueued();
            // The transport sends what is queued at its own next turn, up to 15 ms away; what this turn sent
            // leaves now, in one wake of each host's thread for the whole turn.
            if (queued)
            {
                RelayPassed?.Invoke(RelayPoint.Flushed, 0, default);
                Flush();
            }
        }
        catch (Exception error)
        {
            // One bad turn must not take the service down for everyone.
            Log.LogError(error, "The room service's loop failed");
        }
    }

    /// <summary>Every shard's turn on this thread, in order, again while settled joins release more work.</summary>
    private void StepShards()
    {
        do
        {
            foreach (var shard in _shards)
            {
                shard.Publish();
                shard.Step(flush: false);
            }

            TakeNotices();
        }
        while (Array.Exists(_shards, shard => shard.HasWork));
    }

    /// <summary>Called on the lobby's thread each turn once it has taken the shards' notices; for tests of timing.</summary>
    internal Action? NoticesTaken { get; set; }

    /// <summary>Called on a shard's thread, with its index, before it serves the batches handed to it; for tests.</summary>
    internal Action<int>? ShardServing { get; set; }

    /// <summary>
    /// Called with each relayed message (the whole message as taken, then its content) at the points it passes, and
    /// with an empty one at each flush, on the thread at that point; for measurements of where a message waits.
    /// </summary>
    internal Action<RelayPoint, byte, ReadOnlySpan<byte>>? RelayPassed { get; set; }

    /// <summary>A room thread queued something, which leaves at the lobby's next flush, a millisecond or so away.</summary>
    internal void FlushSoon() => Volatile.Write(ref _shardsQueued, 1);

    /// <summary>Sends what the hosts hold now; any thread may ask.</summary>
    internal void Flush()
    {
        foreach (var host in _hosts)
            host.Flush();
    }

    /// <summary>A shard's word to the lobby's thread, taken in at the lobby's next turn.</summary>
    internal void Tell(RoomNotice notice) => _notices.Enqueue(notice);

    private void TakeNotices()
    {
        while (_notices.TryDequeue(out var notice))
        {
            switch (notice.Kind)
            {
                case RoomNoticeKind.Settled:
                    Settle(notice.Client!, notice.RoomName);
                    break;
                case RoomNoticeKind.Unseated:
                    var client = notice.Client!;
                    // A client on its way somewhere hears where it is when that is settled.
                    if (!client.IsGone && !client.InTransit && client.RoomName == notice.RoomName)
                    {
                        client.Shard = null;
                        client.RoomName = null;
                    }

                    break;
                case RoomNoticeKind.Listing:
                    var lobby = notice.Lobby!;
                    var entry = notice.Entry!;
                    if (entry.Removed)
                        lobby.Listed.Remove(entry.Name);
                    else
                        lobby.Listed[entry.Name] = entry;
                    lobby.Changes[entry.Name] = entry;
                    break;
            }
        }
    }

    private void Tick()
    {
        var now = Now;
        if (now - _lastLobbyUpdate >= Options.LobbyUpdateMs)
        {
            _lastLobbyUpdate = now;
            foreach (var lobby in _lobbies.Values)
                SendLobbyChanges(lobby);
        }
    }

    /// <summary>The shard that holds the room of this name in this region; the same on every run.</summary>
    private RoomShard ShardOf(Lobby lobby, string name)
    {
        if (_shards.Length == 1)
            return _shards[0];
        var hash = 2166136261u ^ (uint)lobby.Index;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return _shards[hash % (uint)_shards.Length];
    }

    private WireWriter Begin(RoomMessage message) => _own.Begin(message);

    private void Send(RoomPeer target, WireWriter writer) => _own.Send(target, writer);
}
