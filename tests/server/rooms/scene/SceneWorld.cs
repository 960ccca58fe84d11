using System.Diagnostics;
using System.Globalization;
using Quorel;
using Stage;

namespace Vardelin.Server.Tests.Rooms.Scene;

/// <summary>The engine's tests share its statics, so they run one at a time and apart from the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}

/// <summary>
/// A real room server with clients whose network objects live in the one engine of this process, stepped frame by
/// frame. The first client is the main one, pumped in the engine's network phase; the others are pumped beside it.
/// Any error logged fails the test when the world is disposed.
/// </summary>
internal sealed class SceneWorld : IDisposable
{
    private readonly RoomWorld _rooms = new();
    private readonly ManualClock _clock;
    private readonly List<TestClient> _clients = [];

    public SceneWorld()
    {
        _clock = Engine.ResetForTests();
        QuorelNetwork.ResetForTests(null);
        Log.MessageReceivedThreaded += Watch;
    }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>A client in the room "meadow"; the first one made is the engine's main client.</summary>
    public TestClient Join(string user)
    {
        var client = _rooms.InLobby(user);
        client.Quorel.Mapper = StageValueMapper.Instance;
        client.Quorel.Objects = new QuorelObjectFactory();
        if (_clients.Count == 0)
            QuorelNetwork.ResetForTests(client.Quorel);
        _clients.Add(client);
        Assert.True(client.Quorel.JoinOrCreateRoom("meadow", new RoomOptions { MaxPlayers = 8 }));
        RunUntil(() => client.Quorel.InRoom);
        _rooms.AwaitArrival(client);
        return client;
    }

    /// <summary>Runs one frame of 0.02 s, pumping every client.</summary>
    public void Frame()
    {
        _rooms.Pump();
        Engine.Step(_clock, 0.02);
    }

    public void RunUntil(Func<bool> condition, int timeoutMs = 10_000)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.ElapsedMilliseconds > timeoutMs)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"Gave up waiting after {timeoutMs} ms. ")
                    + _rooms.Situation());
            Frame();
            Thread.Sleep(1);
        }
    }

    public void RunFor(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
        {
            Frame();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Log.MessageReceivedThreaded -= Watch;
        _rooms.Dispose();
        QuorelNetwork.ResetForTests(null);
        Assert.Empty(Errors);
    }

    private void Watch(string message, string stackTrace, LogLevel level)
    {
        if (level is LogLevel.Error or LogLevel.Exception or LogLevel.Assert)
            lock (Errors)
                Errors.Add(message);
        else if (level == LogLevel.Warning)
            lock (Warnings)
                Warnings.Add(message);
    }
}
