using System.Globalization;
using System.Net;
using Vardelin.Protocol.Links;

namespace Vardelin.Testing;

/// <summary>
/// The links of a test world: hosts that carry messages in memory, on the world's clock, under the same contract as
/// UDP. A message is due a delay after it is sent and is raised by the first poll of its host at or after that time,
/// in an order fixed by the world's seed, never by threads: the same seed and the same steps give the same traffic.
/// </summary>
/// <remarks>
/// The services listen here and each client opens its hosts on a view of its own (<see cref="Client"/>), whose ports
/// are numbered per client, so nothing depends on which client's thread came first. A relay (<see cref="Relay"/>)
/// is a port that leads to another and bends what crosses it: loss, delay, reordering, cuts.
/// </remarks>
public sealed class WorldNetwork : ILinkNetwork
{
    const int FirstServicePort = 5000;
    const int FirstRelayPort = 7000;
    const int FirstClientPort = 10000;
    const int PortsPerClient = 100;

    readonly Dictionary<int, WorldHost> _listening = [];
    readonly Dictionary<int, WorldLine> _relays = [];
    readonly List<WorldHost> _hosts = [];
    int _nextServicePort = FirstServicePort;
    int _nextRelayPort = FirstRelayPort;
    int _clients;

    public WorldNetwork(WorldClock clock, int seed)
    {
        Clock = clock;
        Seed = seed;
    }

    public WorldClock Clock { get; }

    public int Seed { get; }

    /// <summary>
    /// Whether a manual host, which sends and hears only when it is polled as a manual UDP host does, falls silent to
    /// its far ends once it has gone unpolled for longer than its timeout, and then finds its own links timed out
    /// when it is polled again. Off, such a host is kept alive as if polled.
    /// </summary>
    public bool ManualHostsFallSilent { get; init; }

    /// <summary>Guards the hosts' queues: clients stepped side by side send at once.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>A view for one client: its hosts take ports of their own, numbered in the order it opens them.</summary>
    public ILinkNetwork Client() => new ClientView(this, FirstClientPort + PortsPerClient * ++_clients);

    /// <summary>A port that leads to <paramref name="targetPort"/> under conditions that can change at any time.</summary>
    public WorldLine Relay(int targetPort, int seed)
    {
        lock (Gate)
        {
            var line = new WorldLine(Clock, _nextRelayPort++, targetPort, seed);
            _relays[line.Port] = line;
            return line;
        }
    }

    public ILinkHost Listen(ILinkListener listener, LinkSettings settings, string bindAddress, int port)
    {
        lock (Gate)
        {
            if (port == 0)
            {
                while (_listening.ContainsKey(_nextServicePort))
                    _nextServicePort++;
                port = _nextServicePort++;
            }
            if (_listening.ContainsKey(port))
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                    $"{settings.Name} cannot listen on {bindAddress}:{port}: the port is in use"));
            var host = new WorldHost(this, listener, settings, port);
            _listening[port] = host;
            _hosts.Add(host);
            return host;
        }
    }

    public ILinkHost Open(ILinkListener listener, LinkSettings settings) =>
        throw new InvalidOperationException("A host that connects out is opened on a client's view of the network.");

    /// <summary>Where a connect to this port goes, and the line it crosses (null for a direct one).</summary>
    internal (WorldHost? Host, WorldLine? Line) Resolve(int port)
    {
        if (_relays.TryGetValue(port, out var line))
            return (_listening.GetValueOrDefault(line.TargetPort) is { Stopped: false } target ? target : null, line);
        return (_listening.GetValueOrDefault(port) is { Stopped: false } host ? host : null, null);
    }

    internal void Forget(WorldHost host)
    {
        if (_listening.TryGetValue(host.Port, out var listening) && listening == host)
            _listening.Remove(host.Port);
    }

    internal static IPEndPoint Loopback(int port) => new(IPAddress.Loopback, port);

    /// <summary>The hosts of one client; numbered from its own first port.</summary>
    sealed class ClientView(WorldNetwork network, int firstPort) : ILinkNetwork
    {
        int _next = firstPort;

        public ILinkHost Listen(ILinkListener listener, LinkSettings settings, string bindAddress, int port) =>
            throw new InvalidOperationException("A client does not listen.");

        public ILinkHost Open(ILinkListener listener, LinkSettings settings)
        {
            lock (network.Gate)
            {
                var host = new WorldHost(network, listener, settings, _next++);
                network._hosts.Add(host);
                return host;
            }
        }
    }
}
