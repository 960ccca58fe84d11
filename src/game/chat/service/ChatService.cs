using System;
using System.Collections.Generic;
using DalvexLib.ChatClient;
using Vardelin.Protocol.Chat;
using Vorn;

namespace Tovik.Vardelin;

/// <summary>
/// The game's side of the chat: logs in to the main channel whenever the realtime connection reaches its master
/// server, keeps one channel for the current battle room, sends room, private and system lines by player name,
/// and turns what arrives into the game's global chat events.
/// </summary>
public sealed partial class ChatService : MonoSingleton<ChatService>
{
    const string SystemMark = "!##";
    const string RoomChannelPrefix = "RoomChanal_";

    string _mainChannel = "";

    // The secret of the current login; it goes to the chat client as auth bytes and never into a log line.
    string _clientSecret = "";

    // Member lists by channel, in the order the channels were first stored, so look-ups are deterministic.
    Dictionary<string, ClientInfo[]> _clients = [];
    readonly List<string> _channelOrder = [];

    string _serverAddr = "";
    int _serverPort = 8001;
    ChatClientVelto? _chatClient;
    string? roomChanal;

    /// <summary>The chat server this service logs in to, as the backend last reported it.</summary>
    public string ServerAddress => _serverAddr;

    public int ServerPort => _serverPort;

    /// <summary>The chat channel of the current battle room, or null outside a battle.</summary>
    public string? RoomChannel => roomChanal;

    protected override void OnStarted() =>
        GlobalEventManager.Get.GetEvent<QuorelConnectedEvent>().Subscribe(OnQuorelConnected);

    protected override void OnDestroyed() =>
        GlobalEventManager.Get.GetEvent<QuorelConnectedEvent>().Unsubscribe(OnQuorelConnected);

    /// <summary>Leaves the previous room channel and joins the current room's, when inside a room.</summary>
    public void JoinRoomChanel()
    {
        LeaveRoomChanel();
        var room = Quorel.QuorelNetwork.InRoom ? Quorel.QuorelNetwork.CurrentRoom : null;
        if (room is null)
            return;
        roomChanal = RoomChannelPrefix + room.Name;
        LogUtil.DebugLog("roomChanal = " + roomChanal);
        _chatClient?.JoinChannel(roomChanal);
    }

    public void LeaveRoomChanel()
    {
        if (string.IsNullOrEmpty(roomChanal))
            return;
        _chatClient?.LeaveChannel(roomChanal);
        roomChanal = null;
    }

    /// <summary>Sends a system line, "!##" + type + ":" + message, privately to the named player.</summary>
    public void SendSystemMessage(string playerName, string type, string message)
    {
        LogUtil.DebugLog("chat SendPrivateMessage to: " + playerName + " -- message: " + message);
        SendMessage(playerName, SystemMark + type + ":" + message);
    }

    public void SendRoomMessage(string message)
    {
        LogUtil.DebugLog("SendRoomMessage: (" + roomChanal + ") " + message);
        if (roomChanal is not null)
            SendMessage("", message);
    }

    public void SendPrivateMessage(string friendName, string message)
    {
        LogUtil.DebugLog("chat SendPrivateMessage to: " + friendName + " -- message: " + message);
        SendMessage(friendName, message);
    }

    void SendMessage(string playerName, string text)
    {
        LogUtil.DebugLog("SendMessage" + playerName + ": " + text);
        if (_chatClient is null)
            return;
        if (playerName.Length == 0)
        {
            if (roomChanal is not null)
                _chatClient.SendChatMessage(roomChanal, text);
            return;
        }
        var recipient = GetClientInfo(playerName);
        if (recipient is null)
        {
            LogUtil.DebugLog("can't find player " + playerName);
            return;
        }
        _chatClient.SendChatMessageTo(recipient, text);
    }

    /// <summary>The first member record with this exact name, channel by channel in the order they were stored.</summary>
    internal ClientInfo? GetClientInfo(string name)
    {
        foreach (var channel in _channelOrder)
        {
            if (!_clients.TryGetValue(channel, out var members))
                continue;
            foreach (var member in members)
            {
                if (string.Equals(member?.Name, name, StringComparison.Ordinal))
                    return member;
            }
        }
        return null;
    }

    /// <summary>A notice of our own in the chat, with no sender.</summary>
    void ShowMessage(string message) =>
        GlobalEventManager.Get.GetEvent<ChatMessageEvent>().Publish(new Trio<string, string, bool>("", message, false));
}
