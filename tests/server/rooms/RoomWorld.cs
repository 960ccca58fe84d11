using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Quorel;
using Vardelin.Server.Rooms;

namespace Vardelin.Server.Tests.Rooms;

/// <summary>A real room server on loopback and any number of real clients, all stepped by pumping.</summary>
internal sealed class RoomWorld : IDisposable
{
    private readonly List<TestClient> _clients = [];
    private readonly List<IDisposable> _extras = [];

    public RoomWorld(RoomServerOptions? options = null)
    {
        Server = new RoomServer(options ?? new RoomServerOptions { BindAddress = "127.0.0.1" }, Tickets,
            TimeProvider.System, NullLogger<RoomServer>.Instance);
        Server.Start();
    }

    public TestTickets Tickets { get; } = new();

    public RoomServer Server { get; }

    /// <summary>A main client with a good ticket, or a side client without one; it connects at once.</summary>
    public TestClient Connect(string user, bool side = false, int? port = null, bool manual = false)
    {
        var client = Add(user, side ? null : Tickets.Issue(user), port, manual);
        Assert.True(client.Quorel.Connect(side ? "1_1.94" : "1"));
        return client;
    }

    public TestClient Add(string user, string? ticket, int? port = null, bool manual = false)
    {
        var quorel = new QuorelClient(manual)
        {
            Settings = new ServerSettings { Host = "127.0.0.1", Port = port ?? Server.Port },
            AuthValues = new AuthenticationValues(user, ticket, ticket is null ? null : TestTickets.SecretOf(ticket)),
        };
        var client = new TestClient(quorel);
        _clients.Add(client);
        return client;
    }

    /// <summary>A connected main client that waits in the lobby.</summary>
    public TestClient InLobby(string user, int? port = null)
    {
        var client = Connect(user, port: port);
        RunUntil(() => client.Quorel.State == ClientState.ConnectedToMaster);
        client.Quorel.JoinLobby();
        RunUntil(() => client.Recorder.Lines.Contains("rooms 0") || client.Quorel.RoomList.Count > 0
            || client.Recorder.Lines.Any(line => line.StartsWith("rooms", StringComparison.Ordinal)));
        return client;
    }

    /// <summary>A client in the named room, made by join-or-create.</summary>
    public TestClient InRoom(string user, string room, RoomOptions? options = null, int? port = null)
    {
        var client = InLobby(user, port);
        Assert.True(client.Quorel.JoinOrCreateRoom(room, options ?? new RoomOptions { MaxPlayers = 8 }));
        RunUntil(() => client.Quorel.InRoom);
        AwaitArrival(client);
        return client;
    }

    /// <summary>Waits until everyone already in the client's room has heard of it, as a test then expects.</summary>
    public void AwaitArrival(TestClient client)
    {
        var room = client.Quorel.CurrentRoom!;
        RunUntil(() => _clients.Where(other => !other.IsDisposed && other.Quorel.CurrentRoom?.Name == room.Name)
            .All(other => other.Quorel.CurrentRoom!.GetPlayer(client.Id) is not null));
    }

    public void Track(IDisposable extra) => _extras.Add(extra);

    /// <summary>Pumps every client until the condition holds; fails after the time given.</summary>
    public void RunUntil(Func<bool> condition, int timeoutMs = 10_000)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.ElapsedMilliseconds > timeoutMs)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"Gave up waiting after {timeoutMs} ms. ")
                    + Situation());
            Pump();
            Thread.Sleep(1);
        }
    }

    /// <summary>Where each client stands and the last it has heard, for a wait that gave up.</summary>
    public string Situation() => string.Join("; ", _clients.Select(client => $"{client.Quorel.AuthValues?.UserId}: "
        + $"{client.Quorel.State}, {string.Join(", ", client.Recorder.Lines.TakeLast(20))}"));

    /// <summary>Pumps every client for a while, for checks that something does not happen.</summary>
    public void RunFor(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
        {
            Pump();
            Thread.Sleep(1);
        }
    }

    public void Pump()
    {
        foreach (var client in _clients.ToArray())
            if (!client.IsDisposed)
                client.Quorel.Service();
    }

    public void Dispose()
    {
        foreach (var client in _clients)
            client.Dispose();
        foreach (var extra in _extras)
            extra.Dispose();
        Server.Dispose();
    }
}

/// <summary>One client of a <see cref="RoomWorld"/> with what it has seen.</summary>
internal sealed class TestClient : IDisposable
{
    public TestClient(QuorelClient quorel)
    {
        Quorel = quorel;
        quorel.AddCallbackTarget(Recorder);
        quorel.Objects = Objects;
    }

    public QuorelClient Quorel { get; }

    public Recorder Recorder { get; } = new();

    public TestObjects Objects { get; } = new();

    public bool IsDisposed { get; private set; }

    public int Id => Quorel.LocalPlayer!.Id;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Quorel.Dispose();
    }
}
