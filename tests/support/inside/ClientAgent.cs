using Online;
using Stage;
using Vardelin.Protocol.Links;

namespace Vardelin.Testing.Inside;

/// <summary>
/// The side of a test client that runs inside its own load context, against its own copy of the engine and the
/// game. The world makes one in each client's context and holds it as the shared <see cref="IClientAgent"/>; its
/// state is in statics, which each context has its own of.
/// </summary>
public sealed partial class ClientAgent : IClientAgent
{
    static Action<int, string>? s_log;

    public void Attach(ILinkNetwork network, HttpMessageHandler backend, TimeProvider time, int seed)
    {
        ClientNetwork.Current = network;
        ClientNetwork.Http = backend;
        ClientNetwork.Time = time;
        DalvexLib.ChatClient.ChatClientUdrel.SteppedByDefault = true;
        Stage.Random.InitState(seed);
    }

    public void Boot(Func<double> clock, string profileFolder, Action<int, string> log)
    {
        s_log = log;
        Paths.PersistentData = profileFolder;
        Log.Sink = Forward;
        Engine.Start(new WorldTime(clock));
    }

    public void Tick() => TickHolding();

    public void Quit() => Engine.Quit();

    public string Describe() =>
        FormattableString.Invariant($"{Time.ElapsedAsDouble:F2} {Paths.PersistentData}");

    public void Boom() => Log.Error("boom");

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
