using System.Diagnostics;

namespace Vardelin.Testing;

public sealed partial class TestWorld
{
    /// <summary>Stops the server's services, as a lost network or a shut-down server would, for the rest of the world.</summary>
    public void StopServer() => Server.StopAsync().GetAwaiter().GetResult();

    /// <summary>A bare room client that joins the room of this name and sits there until disposed.</summary>
    public RoomPeer SeatPeer(string name, string room)
    {
        var peer = new RoomPeer(this, name, room);
        RunUntil(() => peer.InRoom || peer.Fault is not null);
        if (peer.Fault is { } fault)
            throw new InvalidOperationException("The room peer failed", fault);
        return peer;
    }

    /// <summary>
    /// Steps at the pace of real time until the condition holds: a relayed link's datagrams and its timeouts keep
    /// real time, so a world that raced ahead would see a link time out that is merely slow.
    /// </summary>
    public void RunInRealTimeUntil(Func<bool> condition, double realSeconds = 60)
    {
        var real = Stopwatch.StartNew();
        var stepped = 0.0;
        while (!condition())
        {
            if (real.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"The condition did not hold after {realSeconds:F0} s of real time.");
            Frame();
            stepped += FrameSeconds;
            var ahead = stepped - real.Elapsed.TotalSeconds;
            if (ahead > 0)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }
}
