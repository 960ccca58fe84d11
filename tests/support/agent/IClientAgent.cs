using Vardelin.Protocol.Links;

namespace Vardelin.Testing;

/// <summary>
/// What a test world asks of a client, implemented inside the client's own load context. This assembly is shared
/// by every context, as the wire is, so the world calls a client through it directly and a renamed member fails to
/// compile. Only types every context shares cross it: the runtime's (texts, numbers, arrays, delegates) and the
/// wire's.
/// </summary>
public partial interface IClientAgent
{
    /// <summary>
    /// Puts the client on the world's network, backend link and clock and seeds its engine's random source; before it
    /// boots. Its chat runs no threads: the frame polls its link and runs its jobs.
    /// </summary>
    void Attach(ILinkNetwork network, HttpMessageHandler backend, TimeProvider time, int seed);

    /// <summary>Starts the engine on the world's clock, with its own profile, and sends every log line out.</summary>
    void Boot(Func<double> clock, string profileFolder, Action<int, string> log);

    /// <summary>Runs one frame for the time the world's clock has moved on.</summary>
    void Tick();

    /// <summary>Asks the engine to quit; the quitting hooks run at the end of the next frame.</summary>
    void Quit();

    /// <summary>The engine's time in this client, and the profile it reads: what a world test checks first.</summary>
    string Describe();

    /// <summary>Logs an error inside the client, as a fault in the game would.</summary>
    void Boom();
}
