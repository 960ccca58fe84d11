using System.Globalization;
using DalvexLib.ChatClient;
using Online;
using Quorel;
using Stage;
using Tovik.Vardelin;
using Vardelin.Protocol.Links;
using Vardelin.Server;
using Vardelin.Testing;

namespace Game.Tests.App;

/// <summary>
/// The real server with the game's clients pointed at it, all on one clock that moves only with the frames: the
/// rooms and the chat on a network of the stage's own, the backend (and the social network behind it) on a link
/// answered at the start of each frame, and the app stage's engine stepped with them. Nothing waits on a socket or on
/// real time. Every static it sets is put back when it is closed, so the other app tests see what they saw before.
/// </summary>
internal sealed class BackendStage : IDisposable
{
    /// <summary>The engine time, and the world time, of one frame.</summary>
    public const double FrameSeconds = 0.02;

    /// <summary>World time a wait may take, in seconds.</summary>
    public const double WaitSeconds = 60;

    private readonly AppStage _app;
    private readonly WorldClock _time = new();
    private readonly WorldNetwork _network;
    private readonly WorldBackend _backendLink;
    private readonly ILinkNetwork _formerNetwork = ClientNetwork.Current;
#pragma warning disable CA2213 // Whoever set it before the stage owns it; the stage only puts it back.
    private readonly HttpMessageHandler? _formerHttp = ClientNetwork.Http;
#pragma warning restore CA2213
    private readonly TimeProvider _formerTime = ClientNetwork.Time;
    private readonly bool _formerChatStepped = ChatClientUdrel.SteppedByDefault;
    private readonly ServerSettings _formerRoomSettings = QuorelNetwork.ServerSettings;
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-app-server-").FullName;

    public BackendStage(AppStage app)
    {
        _app = app;
        _network = new WorldNetwork(_time, seed: 1);
        var options = ServerOptions.Embedded(_folder);
        options.Logging = _ => { };
        options.Time = _time;
        options.Network = _network;
        options.ServiceThreads = false;
        options.InProcessBackend = true;
        Server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        _backendLink = new WorldBackend(Server.BackendHandler!);
        // The game's clients of the backend, the social network, the rooms and the chat are made from here on, on
        // the stage's link, network and clock; the main room client is made anew for the same reason.
        ClientNetwork.Current = _network.Client();
        ClientNetwork.Http = _backendLink.Open();
        ClientNetwork.Time = _time;
        ChatClientUdrel.SteppedByDefault = true;
        QuorelNetwork.ResetForTests(null);
        Backend.Close();
        Backend.Address = Server.BackendAddress;
        // The game asks this backend where the rooms are.
        QuorelNetwork.ServerSettings = QuorelNetwork.ServerSettings with { Port = 0 };
    }

    public ServerHost Server { get; }

    /// <summary>
    /// One frame: the backend answers the calls of the last frame, the clock moves on, the server's rooms and chat
    /// take what is due, then the engine runs its frame.
    /// </summary>
    public void Frame()
    {
        _backendLink.Step();
        if (Backend.HasUnansweredCalls)
            throw new InvalidOperationException("A backend call did not reach the stage's link.");
        _time.Advance(FrameSeconds);
        Server.Step();
        Engine.Step(_app.Clock, FrameSeconds);
    }

    /// <summary>Runs frames for the given world time.</summary>
    public void Run(double seconds)
    {
        for (var frame = 0; frame < Frames(seconds); frame++)
            Frame();
    }

    /// <summary>
    /// Runs frames until the condition holds, for at most <paramref name="seconds"/> of world time; a wait that
    /// gives up fails with <paramref name="failure"/>, which says what it waited for.
    /// </summary>
    public void RunUntil(Func<bool> done, Func<string> failure, double seconds = WaitSeconds)
    {
        for (var frame = 0; frame < Frames(seconds) && !done(); frame++)
            Frame();
        Assert.True(done(), failure() + string.Create(CultureInfo.InvariantCulture,
            $" (waited {seconds} s of world time)"));
    }

    private static int Frames(double seconds) => (int)Math.Ceiling(seconds / FrameSeconds - 1e-9);

    public void Dispose()
    {
        Backend.Close();
        Backend.Address = null;
        // The next user of the main room client makes a new one, on whatever network is current then.
        QuorelNetwork.Client.Dispose();
        QuorelNetwork.ResetForTests(null);
        QuorelNetwork.ServerSettings = _formerRoomSettings;
        ClientNetwork.Current = _formerNetwork;
        ClientNetwork.Http = _formerHttp;
        ClientNetwork.Time = _formerTime;
        ChatClientUdrel.SteppedByDefault = _formerChatStepped;
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _backendLink.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }
}
