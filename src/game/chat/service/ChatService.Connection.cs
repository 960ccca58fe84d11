using System;
using System.Globalization;
using System.Text;
using DalvexLib.ChatClient;
using Vardelin.Protocol.Chat;
using Vorn;

namespace Tovik.Vardelin;

// Logging in: on each realtime connection, with the player's name and secret, to the server the backend names.
public sealed partial class ChatService
{
    // The name the chat client was set up with, and the name and secret of the last login asked for.
    string _chatName = "";
    (string Name, string Secret) _loggedInAs = ("", "");

    void OnQuorelConnected(object? _)
    {
        _mainChannel = "MainChannel";
        var secret = PlayerNetDataService.GetNetDataString("chatSecret");
        if (string.IsNullOrEmpty(secret))
        {
            LogUtil.DebugLog("chatSecret is empty");
            secret = Guid.NewGuid().ToString("D");
        }
        _clientSecret = secret;
        ChatServerLookup.Resolve(ConnectTo);
    }

    // The backend names the chat server's host and port; only then does the client learn where to go.
    void ConnectTo(string host, int port)
    {
        var name = PlayerNetDataService.GetNetDataString(nameof(PlayerNetData.Name)) ?? "";
        // Every realtime connection, as after each battle, names the chat server again. A login that is up, to
        // that server under that name and secret, stays: dropping it would only log the player out and in again.
        if (_chatClient is { IsConnected: true } && host == _serverAddr && port == _serverPort
            && _loggedInAs == (name, _clientSecret))
            return;
        _serverAddr = host;
        _serverPort = port;
        _chatName = name;
        LogUtil.DebugLog("Connetc to: " + _serverAddr + ":" + _serverPort.ToString(CultureInfo.InvariantCulture));
        if (_chatClient is null)
        {
            _chatClient = ChatClientVelto.Instance;
            _chatClient.OnChannelHistory += OnChannelHistory;
            _chatClient.OnAutoBan += OnAutoBan;
            _chatClient.OnChannelUsersListUpdate += OnChannelUsersListUpdate;
            _chatClient.OnDisconnected += OnDisconnected;
            _chatClient.OnReceiveChannelMessage += OnReceiveMessage;
            _chatClient.OnReceivePrivateMessage += OnReceiveMessage;
            _chatClient.OnReceivePrivateMessageHistory += OnPrivateHistory;
            _chatClient.OnConnected += OnLoginAccepted;
            if (!_chatClient.Inited)
                _chatClient.OnInit += OnReady;
        }
        _chatClient.Init(name, _serverAddr, _serverPort);
        if (_chatClient.Inited)
            OnReady();
    }

    void OnReady()
    {
        _clients = [];
        _channelOrder.Clear();
        LogUtil.DebugLog("chat ready. connect to channal " + _mainChannel);
        if (_chatClient is null)
            return;
        if (_chatClient.IsConnected)
        {
            // The disconnect notice that follows runs this again, and then it connects.
            _chatClient.Disconnect();
            return;
        }
        _loggedInAs = (_chatName, _clientSecret);
        _chatClient.Connect(_mainChannel, Encoding.UTF8.GetBytes(_clientSecret));
    }

    // A room channel asked for while chat was down, or before a reconnect, is joined once a login is accepted.
    void OnLoginAccepted()
    {
        if (!string.IsNullOrEmpty(roomChanal))
            _chatClient?.JoinChannel(roomChanal);
    }

    void OnAutoBan(float seconds) =>
        ShowMessage("Muted for " + seconds.ToString(CultureInfo.CurrentCulture) + "secs");

    void OnDisconnected()
    {
        ShowMessage("Disconnected from chat server");
        OnReady();
    }

    void OnChannelUsersListUpdate(string channel, ClientInfo[] list)
    {
        if (!_clients.ContainsKey(channel))
            _channelOrder.Add(channel);
        _clients[channel] = list;
    }
}
