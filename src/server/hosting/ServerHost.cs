using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vardelin.Protocol.Backend;
using Vardelin.Server.Backend;
using Vardelin.Server.Chat;
using Vardelin.Server.Rooms;
using Vardelin.Server.Social;
using Vardelin.Server.Storage;

namespace Vardelin.Server;

/// <summary>
/// The one server process: the backend and the social network over HTTP, the rooms and the chat over UDP, and one
/// SQLite file. Alone it serves the network; inside the desktop it serves that player only, on loopback.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    public const int MaxRequestBytes = 64 * 1024;

    private readonly WebApplication _app;
    private readonly BackendStore _store;
    private readonly RoomServer _rooms;
    private ChatServer _chat;
    private Func<int, ChatServer>? _makeChat;
    private bool _threads = true;
    private bool _stopped;
    private InProcessServer? _inProcess;
    private ConnectionsPerAddress? _httpConnections;

    private ServerHost(WebApplication app, BackendStore store, BackendService backend, RoomTickets tickets,
        RoomServer rooms, ChatServer chat)
    {
        _app = app;
        _store = store;
        Backend = backend;
        Tickets = tickets;
        _rooms = rooms;
        _chat = chat;
    }

    public Uri BackendAddress { get; private set; } = null!;

    /// <summary>
    /// The backend's own way in for a server started with <see cref="ServerOptions.InProcessBackend"/>: requests sent
    /// through it run the endpoints on the sender's thread. Null for a server on a socket.
    /// </summary>
    public HttpMessageHandler? BackendHandler => _inProcess?.Handler;

    /// <summary>The rooms' UDP port.</summary>
    public int RoomPort => _rooms.Port;

    /// <summary>The chat's UDP port.</summary>
    public int ChatPort => _chat.Port;

    public BackendService Backend { get; }

    /// <summary>The passes the room server redeems.</summary>
    public RoomTickets Tickets { get; }

    /// <summary>
    /// The connections each service counts against an address's limits now: what a client from there still holds.
    /// </summary>
    public (int Backend, int Rooms, int Chat) ConnectionsFrom(IPAddress address) =>
        (_httpConnections?.From(address) ?? 0, _rooms.ConnectionsFrom(address), _chat.FromAddress(address));

    public static async Task<ServerHost> StartAsync(ServerOptions options, CancellationToken cancellation = default)
    {
        // A new data folder is the server's user's alone; one that exists is left as its owner made it.
        if (!Directory.Exists(options.DataFolder) && !OperatingSystem.IsWindows())
            Directory.CreateDirectory(options.DataFolder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        else
            Directory.CreateDirectory(options.DataFolder);
        var store = new BackendStore(
            new Database(Path.Combine(options.DataFolder, ServerOptions.DatabaseFileName)),
            new AccountSeed(
                new Dictionary<string, int>
                {
                    [BackendDefaults.Gems] = options.StartingGems ?? BackendDefaults.StartingGems,
                },
                options.Names is { } names ? () => NewName(names, 8) : null));
        try
        {
            var host = Build(options, store);
            await host.ListenAsync(options, cancellation);
            return host;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    public async Task StopAsync()
    {
        if (_stopped)
            return;
        _stopped = true;
        _rooms.Dispose();
        _chat.Dispose();
        await _app.StopAsync(CancellationToken.None);
        await _app.DisposeAsync();
        _inProcess?.Dispose();
        _store.Dispose();
    }

    /// <summary>
    /// Stops the chat service and starts it afresh on the same port, as an operator's restart of that service
    /// does: every login, channel and line it held is gone, and its clients must log in again.
    /// </summary>
    public void RestartChat()
    {
        var port = _chat.Port;
        _chat.Dispose();
        _chat = _makeChat!(port);
        _chat.Start(_threads);
    }

    /// <summary>One turn of the rooms and then of the chat, for a server started without service threads.</summary>
    public void Step()
    {
        if (_stopped || _threads)
            return;
        _rooms.Step();
        _chat.Step();
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    private static ServerHost Build(ServerOptions options, BackendStore store)
    {
        // The content root is the program's folder and nothing is watched: by default the host would watch the
        // current folder for changed settings, which can hold up the start for many seconds.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
        });
        builder.Configuration.Sources.Clear();
        builder.Logging.ClearProviders();
        if (options.Logging is { } logging)
            logging(builder.Logging);
        else
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // The framework's request lines would show query strings, and graph queries carry tokens in theirs.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        var httpConnections = new ConnectionsPerAddress(options.HttpConnectionsPerAddress);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.Limits.MaxConcurrentConnections = options.HttpConnections;
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(10);
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(options.HttpKeepAliveSeconds);
            kestrel.Listen(IPAddress.Parse(options.BindAddress), options.HttpPort, listen =>
            {
                // Before the TLS handshake, so that a connection past the limit costs nothing.
                listen.Use(httpConnections.Middleware);
                listen.Protocols = HttpProtocols.Http1;
                if (options.CertificatePath is not { Length: > 0 } certificate)
                    return;
                listen.Protocols = HttpProtocols.Http1AndHttp2;
                listen.UseHttps(certificate, options.CertificatePassword);
            });
        });
        InProcessServer? inProcess = null;
        if (options.InProcessBackend)
        {
            // Registered last, so it is the server the host starts in place of the socket's.
            var port = options.HttpPort > 0 ? options.HttpPort : DefaultPorts.Backend;
            inProcess = new InProcessServer(new UriBuilder("http", options.BindAddress, port).Uri);
            builder.Services.AddSingleton<IServer>(inProcess);
        }
        var app = builder.Build();
        var time = options.Time;
        var loggers = app.Services.GetRequiredService<ILoggerFactory>();
        var newAccounts = new AddressBudget(options.NewAccountsPerAddressPerHour, time);
        var social = new SocialNetwork(store, newAccounts, time, loggers.CreateLogger<SocialNetwork>());
        var tickets = new RoomTickets(time);
        var config = BackendConfig.With(options.TitleData, options.Catalogue, options.StartingGems);
        var chatSecrets = ChatSecrets.Load(options.ChatSecretKey, options.DataFolder);
        var roomFriends = new RoomFriends(store, time);
        var backend = new BackendService(store, social, tickets, chatSecrets, roomFriends, newAccounts, config, time,
            loggers.CreateLogger<BackendService>());
        var rooms = new RoomServer(new RoomServerOptions
        {
            BindAddress = options.BindAddress,
            Port = options.RoomPort,
            Network = options.Network,
            NewRoomName = options.Names is { } names ? () => NewName(names, 16).ToLowerInvariant() : null,
            MessagesPerSecond = options.RoomMessagesPerSecond,
            MessageBurst = 2 * options.RoomMessagesPerSecond,
            MaxEmptyRoomTtlMs = options.RoomEmptyTtlMaxMs,
            MaxPlayerTtlMs = options.RoomPlayerTtlMaxMs,
            MaxLingeringRoomsPerPlayer = options.LingeringRoomsPerPlayer,
            MaxConnectionsPerAddress = options.RoomConnectionsPerAddress,
            MaxPropertyBytes = options.RoomPropertyBytes,
            MaxPropertyKeys = options.RoomPropertyKeys,
            MaxPlayerPropertiesBytes = options.RoomPlayerPropertiesBytes,
            MaxRoomPropertiesBytes = options.RoomPropertiesBytes,
            MaxJoinBytes = options.RoomJoinBytes,
            LinkHosts = options.RoomSockets,
            RoomThreads = options.RoomThreads,
        },
            tickets, time, loggers.CreateLogger<RoomServer>())
        {
            Friends = roomFriends,
        };
        ChatServer MakeChat(int port) => new(new ChatServerOptions
        {
            BindAddress = options.BindAddress,
            Port = port,
            RefusalDelay = options.ChatRefusalDelay,
            MaxConnectionsPerAddress = options.ChatConnectionsPerAddress,
            MaxStoredLinesPerPlayer = options.ChatStoredLinesPerPlayer,
            MaxStoredLinesPerSender = options.ChatStoredLinesPerSender,
            MaxStoredLinesPerAddress = options.ChatStoredLinesPerAddress,
            MaxSupersededLinksPerAccount = options.ChatSupersededLinksPerAccount,
            FloodProtection = options.ChatFloodProtection,
            Network = options.Network,
        }, new AccountChatNames(store, backend), rooms.Members, time, loggers.CreateLogger<ChatServer>());
        var host = new ServerHost(app, store, backend, tickets, rooms, MakeChat(options.ChatPort))
        {
            _makeChat = MakeChat,
            _threads = options.ServiceThreads,
            _inProcess = inProcess,
            _httpConnections = httpConnections,
        };
        BackendEndpoints.Map(app, backend, host.Ports, new CallBudget(options.CallsPerSecond, time),
            loggers.CreateLogger("Vardelin.Server.Backend"));
        SocialEndpoints.Map(app, social);
        return host;
    }

    private async Task ListenAsync(ServerOptions options, CancellationToken cancellation)
    {
        try
        {
            await _app.StartAsync(cancellation);
        }
        catch (IOException failure)
        {
            _rooms.Dispose();
            _chat.Dispose();
            await _app.DisposeAsync();
            throw new IOException(
                string.Create(CultureInfo.InvariantCulture,
                    $"The backend cannot listen on {options.BindAddress}:{options.HttpPort}: {failure.Message}"),
                failure);
        }
        try
        {
            _rooms.Start(_threads);
            _chat.Start(_threads);
        }
        catch
        {
            _rooms.Dispose();
            _chat.Dispose();
            await _app.StopAsync(CancellationToken.None);
            await _app.DisposeAsync();
            throw;
        }
        var address = new Uri(_app.Services.GetRequiredService<IServer>().Features
            .Get<IServerAddressesFeature>()!.Addresses.First());
        var host = options.BindAddress is "0.0.0.0" or "::" ? "127.0.0.1" : address.Host;
        BackendAddress = new UriBuilder(address.Scheme, host, address.Port).Uri;
    }

    /// <summary>A name of this many random bytes, in hexadecimal, from a source that requests share.</summary>
    private static string NewName(Random names, int bytes)
    {
        var drawn = new byte[bytes];
        lock (names)
            names.NextBytes(drawn);
        return Convert.ToHexString(drawn);
    }

    private PortsAnswer Ports(HttpContext context) => new(context.Request.Host.Host, RoomPort, ChatPort);
}
