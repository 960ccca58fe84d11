using Quorel;
using Vardelin.Testing;

namespace Vardelin.Testing;

/// <summary>
/// A bare client of the room service that takes a seat in a room and only keeps its link alive: a player whose
/// game a scenario does not need to run, yet who fills the room as any other. The world services it once a frame,
/// after its game clients.
/// </summary>
public sealed class RoomPeer : IDisposable
{
    readonly QuorelClient _client;
    int _step;
    bool _disposed;

    internal RoomPeer(TestWorld world, string name, string room)
    {
        var server = world.Server;
        _client = new QuorelClient(manualTransport: true, world.Network?.Client(), world.Network is null ? null : world.Clock)
        {
            Settings = new ServerSettings { Host = "127.0.0.1", Port = server.RoomPort },
            AuthValues = TicketedValues.Ticketed(server.Tickets, name),
            Mapper = StageValueMapper.Instance,
        };
        Room = room;
    }

    public string Room { get; }

    public bool InRoom { get; private set; }

    /// <summary>What stopped the peer, if anything did.</summary>
    public Exception? Fault { get; private set; }

    internal void Service()
    {
        if (_disposed || Fault is not null)
            return;
        try
        {
            _client.Service();
            switch (_step)
            {
                case 0 when _client.Connect("1"):
                    _step = 1;
                    break;
                case 1 when _client.State == ClientState.ConnectedToMaster && _client.JoinRoom(Room):
                    _step = 2;
                    break;
                case 2:
                    InRoom = _client.InRoom;
                    break;
            }
        }
        catch (Exception fault)
        {
            Fault = fault;
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _client.Dispose();
        if (Fault is not null)
            throw new InvalidOperationException("The room peer failed", Fault);
    }
}
