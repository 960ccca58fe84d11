using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using DalvexLib.ChatClient;
using Stage;
using Stage.Interface.Testing;
using Vardelin.Server;

namespace Game.Tests.Chat;

/// <summary>The chat tests share the engine's statics and its one log, so they run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ChatStageCollection
{
    public const string Name = "Chat stage";
}

/// <summary>
/// A clean engine stepped from the test's thread, the real server on loopback, and other players as bare client
/// engines pumped with every frame. When it ends, no error may have been logged unless the test expects one.
/// </summary>
internal sealed class ChatStage : IDisposable
{
    private readonly ManualClock _clock;
    private readonly string _folder = Directory.CreateTempSubdirectory("vardelin-chat-stage-").FullName;
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _log = new();
    private readonly List<ChatClientUdrel> _others = [];

    public ChatStage()
    {
        _clock = Engine.ResetForTests();
        Stage.Screen.SetSize(1280, 720);
        Device.Language = "English";
        Log.MessageReceivedThreaded += OnLog;
        var options = ServerOptions.Embedded(Path.Combine(_folder, "server"));
        options.Logging = _ => { };
        Server = ServerHost.StartAsync(options).GetAwaiter().GetResult();
        Driver = new InterfaceDriver(Frame);
    }

    public ServerHost Server { get; }

    public InterfaceDriver Driver { get; }

    /// <summary>The thread the frames run on: the game's main thread.</summary>
    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    /// <summary>True while an engine frame runs.</summary>
    public bool InFrame { get; private set; }

    public bool ExpectsErrors { get; set; }

    public IEnumerable<string> Errors => _log.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text);

    public IEnumerable<string> LogLines => _log.Select(line => line.Text);

    /// <summary>Another player in the channel: a bare engine, logged in under a free name.</summary>
    public ChatClientUdrel Other(string name, string channel)
    {
        var other = new ChatClientUdrel();
        other.Init(name, "127.0.0.1", Server.ChatPort);
        other.UpdateChannelList = true;
        other.Connect(channel, Encoding.UTF8.GetBytes(Guid.NewGuid().ToString()));
        _others.Add(other);
        return other;
    }

    /// <summary>One frame of the engine, then the other players' pumps; sockets run on real time meanwhile.</summary>
    public void Frame()
    {
        InFrame = true;
        try
        {
            Engine.Step(_clock, 0.02);
        }
        finally
        {
            InFrame = false;
        }

        foreach (var other in _others)
            other.Update();
        Thread.Sleep(1);
    }

    public void RunUntil(Func<bool> condition, int timeoutMs = 10_000)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.ElapsedMilliseconds > timeoutMs)
                Assert.Fail(string.Create(CultureInfo.InvariantCulture,
                    $"Gave up waiting after {timeoutMs} ms. Log: ") + string.Join(" | ", LogLines));
            Frame();
        }
    }

    /// <summary>Runs frames for a while, for checks that something does not happen.</summary>
    public void RunFor(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
            Frame();
    }

    public void StopServer() => Server.StopAsync().GetAwaiter().GetResult();

    public void Dispose()
    {
        if (ChatClientVelto.IsInstantiated)
            SceneObject.Destroy(ChatClientVelto.Instance.SceneObject);
        Engine.Step(_clock, 0.02);
        foreach (var other in _others)
            other.Disconnect();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Log.MessageReceivedThreaded -= OnLog;
        Directory.Delete(_folder, recursive: true);
        if (!ExpectsErrors)
            Assert.Empty(Errors);
    }

    private void OnLog(string message, string stackTrace, LogLevel level) => _log.Enqueue((level, message));
}
