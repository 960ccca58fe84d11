namespace Vardelin.Testing;

public sealed partial class TestWorld
{
    /// <summary>Stops the server's services, as a lost network or a shut-down server would, for the rest of the world.</summary>
    public void StopServer() => Server.StopAsync().GetAwaiter().GetResult();

    /// <summary>A bare room client that joins the room of this name and sits there until disposed.</summary>
    public RoomPeer SeatPeer(string name, string room)
    {
        var peer = new RoomPeer(this, name, room);
        _peers.Add(peer);
        RunUntil(() => peer.InRoom || peer.Fault is not null);
        if (peer.Fault is { } fault)
            throw new InvalidOperationException("The room peer failed", fault);
        return peer;
    }

    /// <summary>A port of the world's network that leads to this one, under conditions the test sets.</summary>
    public WorldLine Relay(int port, int seed) =>
        (Network ?? throw new InvalidOperationException("A world on UDP has no relays of its own.")).Relay(port, seed);
}
