using Quorel;
using Vardelin.Testing;

namespace Vardelin.Testing;

/// <summary>
/// A bare client of the room service that takes a seat in a room and only keeps its link alive: a player whose
/// game a scenario does not need to run, yet who fills the room as any other.
/// </summary>
public sealed class RoomPeer : IDisposable
{
    readonly QuorelClient _client;
    readonly Thread _pump;
    readonly CancellationTokenSource _stop = new();

    internal RoomPeer(TestWorld world, string name, string room)
    {
        var server = world.Server;
        _client = new QuorelClient
        {
            Settings = new ServerSettings { Host = "127.0.0.1", Port = server.RoomPort },
            AuthValues = TicketedValues.Ticketed(server.Tickets, name),
            Mapper = StageValueMapper.Instance,
        };
        Room = room;
        // Its own thread services it, so the world's frames stay the game clients' alone.
        _pump = new Thread(Pump) { IsBackground = true, Name = "room peer " + name };
        _pump.Start();
    }

    public string Room { get; }

    public bool InRoom { get; private set; }

    /// <summary>What stopped the peer's thread, if anything did.</summary>
    public Exception? Fault { get; private set; }

    void Pump()
    {
        try
        {
            Run();
        }
        catch (Exception fault)
        {
            Fault = fault;
        }
        _client.Dispose();
    }

    void Run()
    {
        var step = 0;
        while (!_stop.IsCancellationRequested)
        {
            _client.Service();
            switch (step)
            {
                case 0 when _client.Connect("1"):
                    step = 1;
                    break;
                case 1 when _client.State == ClientState.ConnectedToMaster && _client.JoinRoom(Room):
                    step = 2;
                    break;
                case 2:
                    InRoom = _client.InRoom;
                    break;
            }
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _pump.Join();
        if (Fault is not null)
            throw new InvalidOperationException("The room peer failed", Fault);
    }
}
