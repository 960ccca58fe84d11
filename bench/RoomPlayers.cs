/*
 * Puts load on the room service with one client a player, on top of the base class RelayLoad.
 * Connect has to finish first: it seats the players and fills the client, transport and socket
 * arrays, which the other overrides index by player number. SendTick raises a player's stamped
 * state and, when asked, an event; the Receiver set on each client passes the stamps that come in
 * back to the load through Received.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Reflection;
using LiteNetLib;
using Quorel;

namespace Bench;

/// <summary>The load on the room service: real room clients, seated in rooms, raising states and events.</summary>
internal sealed class RoomPlayers(int port, int players) : RelayLoad("rooms", players)
{
    private readonly QuorelClient[] _clients = new QuorelClient[players];
    private const byte StateCode = 1;
    private const byte EventCode = 2;
    private readonly Socket[] _sockets = new Socket[players];
    private readonly NetManager[] _transports = new NetManager[players];
    // Sized so that the whole event, with its stamp and framing, is one state of the game's size on the wire; one a
    // player, as each is sent for by one pump thread only. Its last bytes repeat the stamp, where the service's
    // points read it.
    private readonly byte[][] _payloads = [.. Enumerable.Range(0, players).Select(_ => new byte[StateBytes - 24])];

    /// <summary>
    /// Seats the players in blocks of RoomSize, in steps that each wait for the one before. With a
    /// RoomSize of 8, players 0 and 8 open room0 and room1, and player 9 then joins room1. The last
    /// wait asks for full rooms, so Players must be a multiple of RoomSize or the set-up ends in a
    /// timeout.
    /// </summary>
    protected override void Connect()
    {
        // The link host is reached by the name of a private field, so renaming that field in the
        // client breaks the set-up at run time, not at compile time.
        var host = typeof(QuorelClient).GetField("_host", BindingFlags.Instance | BindingFlags.NonPublic)!;
        for (var i = 0; i < Players; i++)
        {
            _clients[i] = new QuorelClient(manualTransport: true)
            {
                Settings = new ServerSettings { Port = port },
                AuthValues = new AuthenticationValues(string.Create(CultureInfo.InvariantCulture,
                    $"player{i}"), string.Create(CultureInfo.InvariantCulture, $"player{i}"),
                    RelayProcess.TrustingTickets.SecretOf(string.Create(CultureInfo.InvariantCulture, $"player{i}"))),
            };
            _clients[i].AddCallbackTarget(new Receiver(this));
            _clients[i].Connect();
            _transports[i] = NetOf(host.GetValue(_clients[i])!);
            _sockets[i] = SocketOf(_transports[i]);
        }

        ServiceAllUntil(client => client.IsConnected);
        for (var i = 0; i < Players; i += RoomSize)
            _clients[i].JoinOrCreateRoom(string.Create(CultureInfo.InvariantCulture,
                $"room{i / RoomSize}"), new RoomOptions { MaxPlayers = RoomSize });
        // Only the first player of each block is waited for here, as the others have not asked for
        // a room yet.
        ServiceAllUntil(client => Array.IndexOf(_clients, client) % RoomSize != 0 || client.InRoom);
        for (var i = 0; i < Players; i++)
            if (i % RoomSize != 0)
                _clients[i].JoinRoom(string.Create(CultureInfo.InvariantCulture, $"room{i / RoomSize}"));
        // Being in a room is not enough: each client must also count all its room's players, so
        // that no load starts on a half-filled room.
        ServiceAllUntil(client => client.InRoom && client.CurrentRoom!.PlayerCount == RoomSize);
    }

    protected override void Disconnect()
    {
        // After a failed Connect the later entries may still be null.
        foreach (var client in _clients)
            client?.Dispose();
    }

    protected override Socket SocketOf(int player) => _sockets[player];

    protected override IEnumerable<NetManager> Transports => _transports;

    /// <summary>The transport under a client's link host, which it does not show.</summary>
    internal static NetManager NetOf(object host) => (NetManager)host.GetType()
        .GetField("_net", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(host)!;

    protected override void SendTick(int player, long stamp, bool withEvent)
    {
        var client = _clients[player];
        var payload = _payloads[player];
        // The stamp fills the last eight bytes: in a payload of 96 bytes, 88 to 95.
        BinaryPrimitives.WriteInt64LittleEndian(payload.AsSpan(payload.Length - sizeof(long)), stamp);
        client.RaiseEvent(StateCode, new object?[] { stamp, payload }, RaiseEventOptions.Default,
            SendOptions.SendUnreliable);
        if (withEvent)
            client.RaiseEvent(EventCode, new object?[] { stamp, payload }, RaiseEventOptions.Default,
                SendOptions.SendReliable);
        client.SendOutgoingCommands();
    }

    protected override void Service(int player) => _clients[player].Service();

    /// <summary>
    /// Services the clients in turn on the calling thread until all are ready. Each call has the
    /// whole of SetUpTime to itself.
    /// </summary>
    private void ServiceAllUntil(Func<QuorelClient, bool> ready)
    {
        var clock = Stopwatch.StartNew();
        while (!_clients.All(ready))
        {
            if (clock.Elapsed > RelayLoad.SetUpTime)
                throw new TimeoutException("The players did not get into their rooms");
            foreach (var client in _clients)
                client.Service();
            Thread.Sleep(1);
        }
    }

    private sealed class Receiver(RoomPlayers load) : IQuorelEventReceiver
    {
        public void OnQuorelEvent(QuorelEvent received)
        {
            // Content of any other shape is ignored; the code then tells an event from a state.
            if (received.Content is object?[] { Length: 2 } batch && batch[0] is long sent)
                load.Received(sent, received.Code == EventCode);
        }
    }
}
