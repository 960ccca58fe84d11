using System;
using System.Security.Cryptography;
using System.Text;
using Sembrix;
using Stage;
using Stage.Interface;
using Vardelin.Protocol.Chat;

namespace DalvexLib.ChatClient;

/// <summary>
/// A window for trying the chat server by hand: it joins a demonstration channel under a made-up name and shows
/// everything the chat client reports in one text, newest line on top; the member drop-down sends privately.
/// No screen of the game opens it.
/// </summary>
public sealed partial class ChatUI : Behaviour
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    /// <summary>The secret of a window whose setting is empty: new for each run of the program.</summary>
    private static readonly Lazy<string> RunSecret = new(() => RandomNumberGenerator.GetString(Letters, 40));

    private string _mainChannel = "";
    private string _clientSecret = "";
    private ClientInfo[] _clients = [];

    [Authored]
    internal string _serverAddr = "127.0.0.1";

    [Authored]
    internal int _serverPort = Consts.ChatPort;

    [Authored]
    internal ChatClientVelto? _chatClient;

    [Authored]
    internal Label? _chatText;

    [Authored]
    internal InputField? _inputMessage;

    [Authored]
    internal Dropdown? _dropdownUsers;

    [Authored]
    internal Button? _btnSend;

    private Action? _onSend;

    /// <summary>The secret the window logs in with; when empty, a random one for the run.</summary>
    [Authored]
    public string? ClientSecretSetting { get; set; }

    /// <summary>
    /// The backend to ask for the chat's host and port when connecting; without one the window connects to its
    /// own address and port.
    /// </summary>
    public SembrixClient? Backend { get; set; }

    /// <summary>The name the window chats under, made on its first frame.</summary>
    public string PlayerName { get; private set; } = "";

    public string MainChannel => _mainChannel;

    /// <summary>The secret in use, for tests that check where it goes.</summary>
    internal string ClientSecret => _clientSecret;

    protected override void OnStarted()
    {
        var chat = _chatClient ?? throw new InvalidOperationException("The chat window has no chat client.");
        _mainChannel = "DemoChannel_" + Device.Language;
        _clientSecret = string.IsNullOrEmpty(ClientSecretSetting) ? RunSecret.Value : ClientSecretSetting;

        chat.OnChannelHistory += ShowChannelHistory;
        chat.OnAutoBan += ShowAutoBan;
        chat.OnChannelUsersListUpdate += ShowChannelUsers;
        chat.OnConnected += ShowConnected;
        chat.OnDisconnected += ShowDisconnected;
        chat.OnJoinChannel += ShowJoinChannel;
        chat.OnLeaveChannel += ShowLeaveChannel;
        chat.OnReceiveChannelMessage += ShowMessage;
        chat.OnReceivePrivateMessage += ShowMessage;
        chat.OnReceivePrivateMessageHistory += ShowPrivateHistory;

        PlayerName = "Player_" + Guid.NewGuid().ToString()[..4];
        if (Backend is { } backend)
            backend.GetPorts(ports => OnPorts(backend, ports), OnPortsFailed);
        else
            ConnectTo(_serverAddr, _serverPort);

        _onSend = Send;
        _btnSend?.OnClick.AddListener(_onSend);
    }

    protected override void OnDestroyed()
    {
        if (_onSend is not null && _btnSend is not null && IsAlive(_btnSend))
            _btnSend.OnClick.RemoveListener(_onSend);
    }

    private void OnPorts(SembrixClient backend, PortsResult ports)
    {
        if (!IsAlive())
            return;
        var host = ports.Host.Length > 0 ? ports.Host : backend.BackendAddress.Host;
        ConnectTo(host, ports.ChatPort);
    }

    private void OnPortsFailed(SembrixError error)
    {
        if (IsAlive())
            AddLine(Stage.Text.RichText.Escape("The backend did not tell where the chat is: " + error.ErrorMessage));
    }

    private void ConnectTo(string host, int port)
    {
        var chat = _chatClient!;
        (_serverAddr, _serverPort) = (host, port);
        chat.Init(PlayerName, _serverAddr, _serverPort);
        if (chat.Inited)
            Connect();
        else
            chat.OnInit += Connect;
    }

    private void Connect() => _chatClient!.Connect(_mainChannel, Encoding.UTF8.GetBytes(_clientSecret));

    /// <summary>To the member chosen in the drop-down, while that member is still listed; else to the channel.</summary>
    private void Send()
    {
        if (_chatClient is not { } chat || _inputMessage is not { } input)
            return;
        var recipient = default(ClientInfo);
        if (_dropdownUsers is { Value: > 0 } users && users.Value < users.Options.Count)
        {
            var name = users.Options[users.Value].Text;
            recipient = Array.Find(_clients, member => member.Name == name);
        }

        if (recipient is not null)
            chat.SendChatMessageTo(recipient, input.Text);
        else
            chat.SendChatMessage(_mainChannel, input.Text);
    }
}
