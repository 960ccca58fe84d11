using System;
using System.Collections.Generic;
using System.Text;
using Stage;
using Stage.Interface;
using Stage.Text;
using Tovik.Core;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.UI.Screens.InGame;

/// <summary>
/// The private conversation of the social screen: the lines kept with the selected friend, and an input field
/// whose keyboard sends a line to that friend.
/// </summary>
public sealed class PrivateChatController : Behaviour
{
    const string OwnUser = "You";

    [Authored] internal Label? chatText;
    [Authored] internal InputField? inputField;

    /// <summary>The most lines kept for one friend.</summary>
    public const int SHOW_LINES = 10;

    FriendData? _friend;
    readonly StringBuilder _message = new();
    Account? _account;

    public void Init()
    {
        _account = GameContext.PlayerAccount;
        SetText("");
        inputField?.OnSelect.AddListener(OnInputSelected);
        GlobalEventManager.Get.GetEvent<ChatPrivateMessageEvent>().Subscribe(OnPrivateMessage);
        if (_account is not null)
            _account.SelectedFriend += OnSelectedFriend;
    }

    public void Unsubscribe()
    {
        if (_account is not null)
            _account.SelectedFriend -= OnSelectedFriend;
        _friend = null;
        _account = null;
        _message.Clear();
        inputField?.OnSelect.RemoveAllListeners();
        GlobalEventManager.Get.GetEvent<ChatPrivateMessageEvent>().Unsubscribe(OnPrivateMessage);
    }

    /// <summary>The backend id of the first backend friend with this display name; null when there is none.</summary>
    internal string? GetFriendSembrixIDByName(string name)
    {
        var friends = _account?.SembrixFriends;
        if (friends is null)
            return null;
        foreach (var friend in friends)
        {
            if (friend.TitleDisplayName == name)
                return friend.FriendPlayerId;
        }
        return null;
    }

    void OnSelectedFriend(Account account, HandledEventArgument<FriendData?, FriendLine?> argument)
    {
        var selected = argument.Sender;
        if (selected is null)
        {
            if (_friend is not null)
                LogUtil.DebugLog("unselectedFriend" + _friend.Name);
            _friend = null;
            _message.Clear();
            SetText("");
            return;
        }
        var previous = _friend?.FriendSembrixId;
        _friend = selected;
        if (previous is null || previous != selected.FriendSembrixId)
            Redraw();
    }

    void OnInputSelected(string _)
    {
        if (_friend is null)
            return;
        GameContext.Instance.UiManager.Keyboard.ShowKeyboard(inputField?.Text ?? "", OnKeyboardDone);
    }

    void OnKeyboardDone(string? text)
    {
        if (_friend is null || _account is null || string.IsNullOrWhiteSpace(text))
            return;
        var queue = QueueOf(_friend.FriendSembrixId);
        queue.Enqueue(new ChatMessage(OwnUser, text));
        while (queue.Count > SHOW_LINES)
            queue.Dequeue();
        Redraw();
        if (inputField is not null)
            inputField.Text = "";
        // The line stays shown even when the service cannot deliver it.
        ChatService.Instance.SendPrivateMessage(_friend.Name, text);
    }

    void OnPrivateMessage(Pair<string, string> line)
    {
        if (_friend is null)
            return;
        var senderId = line.A == _friend.Name ? _friend.FriendSembrixId : GetFriendSembrixIDByName(line.A);
        // The account stored the line already: it subscribed to the event first, at start-up.
        if (senderId is not null && senderId == _friend.FriendSembrixId)
            Redraw();
    }

    void Redraw()
    {
        if (_friend is null)
            return;
        var queue = QueueOf(_friend.FriendSembrixId);
        _message.Clear();
        // Names and lines come from other players: shown literally, so only our own colour is markup.
        foreach (var line in queue)
            _message.Append("<color=#ffa500ff>").Append(RichText.Escape(line.User)).Append("</color>: ")
                .Append(RichText.Escape(line.Text)).Append('\n');
        SetText(_message.ToString());
    }

    Queue<ChatMessage> QueueOf(string friendId)
    {
        var queues = _account!.MessageQueue;
        if (!queues.TryGetValue(friendId, out var queue))
            queues[friendId] = queue = new Queue<ChatMessage>();
        return queue;
    }

    void SetText(string text)
    {
        if (chatText is not null)
            chatText.Text = text;
    }
}
