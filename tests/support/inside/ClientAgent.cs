using Online;
using Stage;
using Vardelin.Protocol.Links;

namespace Vardelin.Testing.Inside;

/// <summary>
/// The side of a test client that runs inside its own load context, against its own copy of the engine and the
/// game. The world reaches it by reflection only, so everything that crosses is a runtime type: texts, numbers,
/// delegates.
/// </summary>
public static partial class ClientAgent
{
    static Action<int, string>? s_log;

    /// <summary>
    /// Puts the client on the world's network, backend link and clock and seeds its engine's random source; before it
    /// boots. Its chat runs no threads: the frame polls its link and runs its jobs.
    /// </summary>
    public static void Attach(ILinkNetwork network, HttpMessageHandler backend, TimeProvider time, int seed)
    {
        ClientNetwork.Current = network;
        ClientNetwork.Http = backend;
        ClientNetwork.Time = time;
        DalvexLib.ChatClient.ChatClientUdrel.SteppedByDefault = true;
        Stage.Random.InitState(seed);
    }

    /// <summary>Starts the engine on the world's clock, with its own profile, and sends every log line out.</summary>
    public static void Boot(Func<double> clock, string profileFolder, Action<int, string> log)
    {
        s_log = log;
        Paths.PersistentData = profileFolder;
        Log.Sink = Forward;
        Engine.Start(new WorldTime(clock));
    }

    /// <summary>Runs one frame for the time the world's clock has moved on.</summary>
    public static void Tick() => TickHolding();

    /// <summary>Asks the engine to quit; the quitting hooks run at the end of the next frame.</summary>
    public static void Quit() => Engine.Quit();

    /// <summary>The engine's time in this client, and the profile it reads: what a world test checks first.</summary>
    public static string Describe() =>
        FormattableString.Invariant($"{Time.ElapsedAsDouble:F2} {Paths.PersistentData}");

    /// <summary>Logs an error inside the client, as a fault in the game would.</summary>
    public static void Boom() => Log.Error("boom");

    static void Forward(string message, string stackTrace, LogLevel level)
    {
        var severity = level switch
        {
            LogLevel.Info => 0,
            LogLevel.Warning => 1,
            _ => 2,
        };
        s_log?.Invoke(severity, stackTrace.Length == 0 ? message : message + "\n" + stackTrace);
    }

    sealed class WorldTime(Func<double> clock) : IClock
    {
        public double Now => clock();
    }
}
