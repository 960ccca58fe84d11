using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Rooms;

namespace Vardelin.Server.Rooms;

/// <summary>
/// A share of the rooms, by their region and name, and everything in them: seats, master, properties, objects and
/// the relay. One thread serves it, so a room's messages keep one order; shards share nothing but the region's
/// counts, and the lobby's thread hands them work by batch and hears from them by notice.
/// </summary>
internal sealed partial class RoomShard : IDisposable
{
    private readonly RoomServer _server;
    private readonly RoomServerOptions _options;
    private readonly ILogger _log;
    private readonly WireWriter _writer = new(1024);
    private WireWriter _joinWriter = new(4096);
    private readonly Dictionary<string, ServerRoom>[] _rooms;
    private readonly List<ServerRoom> _touched = [];
    private readonly ConcurrentQueue<RoomBatch> _inbox = new();
    private readonly ConcurrentQueue<RoomBatch> _spare = new();
    private readonly AutoResetEvent _wake = new(false);
    private RoomBatch _filling = new();
    private long _lastExpiry;
    private bool _queued;

    /// <summary>The client whose join or leave is being served, until the lobby has been told how it went.</summary>
    private RoomPeer? _settling;
    private Thread? _thread;
    private volatile bool _running;

    public RoomShard(RoomServer server, int index, int lobbies)
    {
        _server = server;
        _options = server.Options;
        _log = server.Log;
        Index = index;
        _rooms = new Dictionary<string, ServerRoom>[lobbies];
        for (var i = 0; i < lobbies; i++)
            _rooms[i] = new Dictionary<string, ServerRoom>(StringComparer.Ordinal);
    }

    public int Index { get; }

    private long Now => _server.Now;

    private int ServerTime => _server.ServerTime;

    // What the lobby's thread calls.

    /// <summary>Takes work for the next batch; the lobby's thread alone fills it.</summary>
    public void Add(RoomWork kind, RoomPeer client, ReadOnlySpan<byte> message = default, byte channel = 0,
        string? name = null) =>
        _filling.Add(kind, client, message, channel, name);

    /// <summary>Whether work waits to be handed over.</summary>
    public bool HasWork => _filling.Count > 0;

    /// <summary>Hands the batch filled so far to the shard; true when there was any.</summary>
    public bool Publish()
    {
        if (_filling.Count == 0)
            return false;
        _inbox.Enqueue(_filling);
        _filling = _spare.TryDequeue(out var spare) ? spare : new RoomBatch();
        _wake.Set();
        return true;
    }

    public void Start()
    {
        _running = true;
        _thread = new Thread(Run) { IsBackground = true, Name = string.Create(CultureInfo.InvariantCulture, $"Rooms {Index}") };
        _thread.Start();
    }

    /// <summary>Ends the shard's thread, once its turn is done.</summary>
    public void Dispose()
    {
        _running = false;
        _wake.Set();
        _thread?.Join();
        _wake.Dispose();
    }

    private void Run()
    {
        while (_running)
        {
            _wake.WaitOne(_options.LobbyUpdateMs);
            Step(flush: true);
        }
    }

    /// <summary>
    /// One turn: the batches handed over are served, and seats and rooms whose time is up go. What that sent leaves
    /// at the lobby's next flush when <paramref name="flush"/>, or when the owner of the turn flushes.
    /// </summary>
    public void Step(bool flush)
    {
        try
        {
            if (!_inbox.IsEmpty)
                _server.ShardServing?.Invoke(Index);
            while (_inbox.TryDequeue(out var batch))
            {
                for (var i = 0; i < batch.Count; i++)
                    Serve(batch, batch[i]);
                batch.Clear();
                _spare.Enqueue(batch);
            }

            var now = Now;
            if (now - _lastExpiry >= _options.LobbyUpdateMs)
            {
                _lastExpiry = now;
                ExpireSeats(now);
            }

            TellListings();
            // Served on its own thread, the shard leaves the flush to the lobby's next turn, for all shards at once.
            if (flush && TakeQueued())
                _server.FlushSoon();
        }
        catch (Exception error)
        {
            // One bad turn must not take the rooms of this shard down for everyone.
            _log.LogError(error, "The room shard {Index} failed its turn", Index);
        }
    }

    private void Serve(RoomBatch batch, in RoomItem item)
    {
        var client = item.Client;
        if (item.Kind == RoomWork.Dropped)
        {
            if (client.Seat is { } seat)
                DropSeat(seat);
            return;
        }

        var reader = new WireReader(batch.Data(item));
        var op = (RoomOp)reader.ReadByte();
        if (op is RoomOp.CreateRoom or RoomOp.JoinRoom or RoomOp.JoinOrCreateRoom or RoomOp.LeaveRoom)
            _settling = client;
        try
        {
            Handle(client, op, ref reader, item.Channel, item.Name);
        }
        catch (WireFormatException error)
        {
            _log.LogWarning("Ending client {UserId}: {Reason}", client.UserId, error.Message);
            client.Peer.Disconnect();
        }
        finally
        {
            // The lobby holds what else the client sent until it hears where the client now is: a join or leave
            // that went no further than a refusal is settled here.
            Settle(client);
        }
    }

    /// <summary>
    /// Tells the lobby where the client whose join or leave this is now sits, once: before the room or the client
    /// hears of it, so that whatever they say on hearing it finds the lobby told.
    /// </summary>
    private void Settle(RoomPeer client)
    {
        if (_settling != client)
            return;
        _settling = null;
        _server.Tell(new RoomNotice(RoomNoticeKind.Settled, client, client.Room?.Name, null, null));
    }

    /// <summary>
    /// Handles a room operation of a client that this shard holds, or, on the lobby's own shard, of one in no room,
    /// which is refused or dropped as a room would.
    /// </summary>
    public void Handle(RoomPeer client, RoomOp op, ref WireReader reader, byte channel, string? name = null)
    {
        switch (op)
        {
            case RoomOp.CreateRoom or RoomOp.JoinRoom or RoomOp.JoinOrCreateRoom:
                EnterRoom(client, op, ref reader, name);
                break;
            case RoomOp.LeaveRoom: LeaveRoom(client, ref reader); break;
            case RoomOp.SetRoomProperties: SetRoomProperties(client, ref reader); break;
            case RoomOp.SetPlayerProperties: SetPlayerProperties(client, ref reader); break;
            case RoomOp.SetMaster: SetMaster(client, ref reader); break;
            case RoomOp.Relay: Relay(client, ref reader, channel); break;
            case RoomOp.Instantiate: Instantiate(client, ref reader); break;
            case RoomOp.Destroy: Destroy(client, ref reader); break;
            default: throw new WireFormatException($"{(byte)op} is not an operation");
        }
    }

    /// <summary>Marks a room's listing as changed; the lobby hears of it at the end of the turn.</summary>
    private void Touch(ServerRoom room)
    {
        if (room.Touched)
            return;
        room.Touched = true;
        _touched.Add(room);
    }

    private void TellListings()
    {
        if (_touched.Count == 0)
            return;
        foreach (var room in _touched)
        {
            room.Touched = false;
            var shown = room.IsVisible && !room.IsGone && room.Seats.Count > 0;
            if (shown || room.Listed)
                _server.Tell(new RoomNotice(RoomNoticeKind.Listing, null, null, room.Lobby, room.ToListEntry(!shown)));
            room.Listed = shown;
        }

        _touched.Clear();
    }

    public WireWriter Begin(RoomMessage message)
    {
        _writer.Reset();
        _writer.WriteByte((byte)message);
        return _writer;
    }

    /// <summary>Whether anything was sent since the last flush; the one who flushes asks.</summary>
    public bool TakeQueued()
    {
        var queued = _queued;
        _queued = false;
        return queued;
    }

    public void Send(RoomPeer target, WireWriter writer, byte channel = RoomChannel.Reliable)
    {
        var peer = target.Peer;
        if (!peer.IsConnected)
            return;
        var delivery = channel switch
        {
            RoomChannel.Unreliable => Delivery.Unreliable,
            RoomChannel.Oversized => Delivery.ReliableUnordered,
            _ => Delivery.ReliableOrdered,
        };
        // One datagram or nothing: the relay refuses a state that would not fit before it gets here.
        if (delivery == Delivery.Unreliable && writer.Length > peer.MaxUnreliableBytes)
            return;

        peer.Send(writer.Span, channel, delivery);
        _queued = true;
        if (delivery != Delivery.Unreliable && peer.PendingReliable(channel) > _options.MaxPendingReliable)
        {
            // A client that stopped reading would make the queue grow without end.
            _log.LogWarning("Letting go of stalled client {Endpoint}", peer.Remote.Address);
            peer.Disconnect();
        }
    }

    public void SendError(RoomPeer target, RoomOp op, RoomError error, string message)
    {
        var writer = Begin(RoomMessage.OperationFailed);
        writer.WriteByte((byte)op);
        writer.WriteShort((short)error);
        writer.WriteString(message);
        Send(target, writer);
    }

    /// <summary>Refuses an operation that only came at the wrong time or from the wrong kind of client.</summary>
    public bool Refused(RoomPeer client, RoomOp op, bool allowed, string why)
    {
        if (allowed)
            return false;
        SendError(client, op, RoomError.NotAllowed, why);
        return true;
    }
}
