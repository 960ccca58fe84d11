using System.Diagnostics;
using System.Net.Sockets;
using System.Reflection;
using LiteNetLib;
using Quorel;

namespace Bench;

/// <summary>The load on the room service: real room clients, seated in rooms, raising unreliable events.</summary>
internal sealed class RoomPlayers(int port) : RelayLoad("rooms")
{
    private readonly QuorelClient[] _clients = new QuorelClient[Players];
    private readonly Socket[] _sockets = new Socket[Players];
    // Sized so that the whole event, with its stamp and framing, is one batch of the game's size on the wire.
    private readonly byte[] _payload = new byte[BatchBytes - 24];

    protected override void Connect()
    {
        var net = typeof(QuorelClient).GetField("_net", BindingFlags.Instance | BindingFlags.NonPublic)!;
        for (var i = 0; i < Players; i++)
        {
            _clients[i] = new QuorelClient(manualTransport: true)
            {
                Settings = new ServerSettings { Port = port },
                AuthValues = new AuthenticationValues($"player{i}", $"player{i}",
                    RelayProcess.TrustingTickets.SecretOf($"player{i}")),
            };
            _clients[i].AddCallbackTarget(new Receiver(this));
            _sockets[i] = SocketOf((NetManager)net.GetValue(_clients[i])!);
            _clients[i].Connect();
        }

        ServiceAllUntil(client => client.IsConnected);
        for (var i = 0; i < Players; i += RoomSize)
            _clients[i].JoinOrCreateRoom($"room{i / RoomSize}", new RoomOptions { MaxPlayers = RoomSize });
        ServiceAllUntil(client => Array.IndexOf(_clients, client) % RoomSize != 0 || client.InRoom);
        for (var i = 0; i < Players; i++)
            if (i % RoomSize != 0)
                _clients[i].JoinRoom($"room{i / RoomSize}");
        ServiceAllUntil(client => client.InRoom && client.CurrentRoom!.PlayerCount == RoomSize);
    }

    protected override void Disconnect()
    {
        foreach (var client in _clients)
            client?.Dispose();
    }

    protected override Socket SocketOf(int player) => _sockets[player];

    protected override void SendTick(int room, long stamp)
    {
        var master = _clients[room * RoomSize];
        for (var batch = 0; batch < BatchesPerTick; batch++)
            master.RaiseEvent(1, new object?[] { stamp, _payload }, RaiseEventOptions.Default,
                SendOptions.SendUnreliable);
        master.SendOutgoingCommands();
    }

    protected override void Service(int player) => _clients[player].Service();

    private void ServiceAllUntil(Func<QuorelClient, bool> ready)
    {
        var clock = Stopwatch.StartNew();
        while (!_clients.All(ready))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30))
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
            if (received.Content is object?[] { Length: 2 } batch && batch[0] is long sent)
                load.Received(sent);
        }
    }
}
