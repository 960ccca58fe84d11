using System.Diagnostics;
using System.Reflection;
using Quorel;
using Sembrix;
using Vardelin.Protocol.Links;
using Vardelin.Protocol.Links.Udp;

namespace Bench.Hostile;

/// <summary>
/// A hostile player with an account of its own and a ticket like anyone's, whose room link leaves from the
/// attackers' address. Its owner pumps it.
/// </summary>
internal sealed class Raider : IQuorelCallbacks, IDisposable
{
    private static readonly UdpNetwork FromAttackers = new() { LocalAddress = Attack.Address };
    private readonly SembrixClient _backend;
    private string? _ended;

    public Raider(ServerAddress server, string name)
    {
        _backend = new SembrixClient(new SembrixSettings(server.Backend));
        var ready = false;
        RoomTicketResult? ticket = null;
        _backend.LoginWithDevice(new LoginWithDeviceRequest { DeviceId = "bench raider " + name, CreateAccount = true },
            _ => _backend.UpdateDisplayName(new UpdateDisplayNameRequest { DisplayName = name },
                _ => _backend.GetRoomTicket(result => (ticket, ready) = (result, true), Fail), Fail), Fail);
        Pump(() => ready, "sign in");
        Quorel = new QuorelClient(false, FromAttackers)
        {
            Settings = new ServerSettings { Host = "127.0.0.1", Port = server.RoomPort },
            AuthValues = new AuthenticationValues(ticket!.UserId, ticket.Ticket, ticket.Secret),
            NickName = name,
        };
        Quorel.AddCallbackTarget(this);
        Quorel.Connect("1");
        Pump(() => Quorel.State == ClientState.ConnectedToMaster, "reach the room service");
    }

    public QuorelClient Quorel { get; }

    /// <summary>Operations the service refused.</summary>
    public int Refused { get; private set; }

    /// <summary>The room link itself, to send what the game's client never would.</summary>
    public ILinkPeer? Link => (ILinkPeer?)typeof(QuorelClient)
        .GetField("_peer", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(Quorel);

    public void JoinHonestRoom()
    {
        Quorel.JoinOrCreateRoom(HonestRoom.RoomName, new RoomOptions { MaxPlayers = 32 });
        Pump(() => Quorel.InRoom, "join the honest room");
    }

    public void Service()
    {
        _backend.Service();
        Quorel.Service();
    }

    public void OnOperationRefused(string message) => Refused++;

    public void OnFailedToConnectToQuorel(DisconnectCause cause) => _ended = cause.ToString();

    public void OnCustomAuthenticationFailed(string message) => _ended = message;

    public void OnConnectionFail(DisconnectCause cause) => _ended = cause.ToString();

    public void Dispose()
    {
        Quorel.Disconnect();
        Quorel.Service();
        Quorel.Dispose();
        _backend.Dispose();
    }

    private void Pump(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException($"The raider could not {what}" + (_ended is null ? "" : ": " + _ended));
            _backend.Service();
            Quorel?.Service();
            Thread.Sleep(1);
        }
    }

    private static void Fail(SembrixError error) => throw new InvalidOperationException(error.GenerateErrorReport());
}
