using System;
using System.Globalization;
using Quorel;
using Sembrix;
using Vardelin.Protocol.Backend;
using Vorn.Velto.Localization;

namespace Tovik.Vardelin;

// Where the connect under way went last, so that a failed one tells the player what was tried and what the
// server needs open.
public sealed partial class NetworkService
{
    private string _triedHost = "";
    private int _triedPort;
    private bool _triedUdp;
    private int _backendPort = DefaultPorts.Backend;
    private int _roomPort = DefaultPorts.Rooms;
    private int _chatPort = DefaultPorts.Chat;

    /// <summary>
    /// The host and port of the last connection tried, and the ports the server needs: once its backend has
    /// answered, the backend's port that the player gave and the two UDP ports it told; before that, those of a
    /// server started as it comes, so a player who gave the wrong port reads the right one.
    /// </summary>
    public string DescribeLastTry()
    {
        var text = Localizator.GetString("id_connection_tried");
        if (_triedHost.Length == 0 || text.Length == 0)
            return "";
        return string.Format(CultureInfo.InvariantCulture, text, _triedHost, _triedUdp ? "UDP" : "TCP", _triedPort,
            _backendPort, _roomPort, _chatPort);
    }

    private void TryingBackend()
    {
        if (Backend.Address is not { } address)
            return;
        (_triedHost, _triedPort, _triedUdp) = (address.Host, address.Port, false);
    }

    private void TellsPorts(PortsResult ports) =>
        (_backendPort, _roomPort, _chatPort) = (Backend.Address?.Port ?? _backendPort, ports.RoomPort, ports.ChatPort);

    private void TryingRooms() =>
        (_triedHost, _triedPort, _triedUdp) = (QuorelNetwork.ServerSettings.Host, QuorelNetwork.ServerSettings.Port,
            true);
}
