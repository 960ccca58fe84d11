using System.Diagnostics;
using System.Globalization;
using System.Net;
using DalvexLib.ChatClient;
using Vardelin.Server.Chat;

namespace Vardelin.Server.Tests.Chat;

/// <summary>
/// A real chat server on loopback and real client engines, all pumped from the test's thread as the game's main
/// thread would. When it ends, no log line may hold a secret, and no client may have logged an error unless the test
/// expects one.
/// </summary>
internal sealed class ChatWorld : IDisposable
{
    private readonly List<TestChatClient> _clients = [];
    private readonly List<IDisposable> _extras = [];
    private readonly ChatServerOptions _options;
    private readonly TimeProvider _time;

    public ChatWorld(ChatServerOptions? options = null, TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        _options = (options ?? new ChatServerOptions { RefusalDelay = TimeSpan.FromMilliseconds(300) })
            with
        { BindAddress = "127.0.0.1", Port = 0 };
        Server = StartServer(_options);
        Port = Server.Port;
    }

    public LogCapture Log { get; } = new();

    public TestNames Names { get; } = new();

    public TestRooms Rooms { get; } = new();

    public ChatServer Server { get; private set; }

    public int Port { get; }

    public bool ExpectsClientErrors { get; set; }

    /// <summary>A client of the account of that name with its secret, or with the secret given.</summary>
    public TestChatClient Client(string name, string? secret = null, int? port = null)
    {
        var client = new TestChatClient(name, secret ?? Names.SecretOf(name), port ?? Port);
        _clients.Add(client);
        return client;
    }

    /// <summary>A client logged in to the main channel that knows every member who was there before it.</summary>
    public TestChatClient LoggedIn(string name, string? secret = null, int? port = null)
    {
        var client = Client(name, secret, port);
        client.Connect();
        RunUntil(() => client.Logins > 0 && client.Member(name) is not null);
        return client;
    }

    /// <summary>Stops the server and starts a new one on the same port, with nothing remembered.</summary>
    public void RestartServer()
    {
        Server.Dispose();
        Server = StartServer(_options with { Port = Port });
    }

    public void StopServer() => Server.Dispose();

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

    /// <summary>Where each client stands, and what the clients logged, for a wait that gave up.</summary>
    private string Situation() =>
        string.Join("; ", _clients.Select(client => string.Create(CultureInfo.InvariantCulture,
            $"{client.Name}: {client.Engine.State}, {client.Logins} logins, {client.Disconnects} disconnects")))
        + string.Create(CultureInfo.InvariantCulture, $"; {Server.FromAddress(IPAddress.Loopback)} connections")
        + ". Log: " + string.Join(" | ", Log.ChatLines);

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

    public void Dispose()
    {
        foreach (var client in _clients)
        {
            if (client.Engine.State != ChatClientUdrel.STATE.DISCONNECTED)
            {
                client.Reconnects = false;
                client.Engine.Disconnect();
            }
        }

        foreach (var extra in _extras)
            extra.Dispose();
        Server.Dispose();
        Log.Dispose();
        var secrets = Names.Secrets.Concat(_clients.Select(client => client.Secret)).ToList();
        foreach (var line in Log.Lines)
            Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal));
        if (!ExpectsClientErrors)
            Assert.Empty(Log.ClientErrors);
    }

    private void Pump()
    {
        foreach (var client in _clients)
            client.Engine.Update();
    }

    private ChatServer StartServer(ChatServerOptions options)
    {
        var server = new ChatServer(options, Names, Rooms, _time, new ServerLog(Log));
        server.Start();
        return server;
    }
}
