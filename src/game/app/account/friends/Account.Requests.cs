/*
 * Sends, accepts and declines friend requests through the backend, and keeps recent private
 * messages in a queue per friend. Adding a friend ends in a result popup, and a successful request
 * also fetches the friend list again. Declining edits the cached backend list directly. Messages
 * are filed under the backend id, found from the sender's name in that same cache.
 */
using System;
using Tovik.UI.Screens.InGame;
using Tovik.Vardelin;
using Vorn;

namespace Tovik.Core;

// Friend requests, and the private messages kept per friend.
public sealed partial class Account
{
    public void AddFriend(string name, Action<string>? onSuccess, Action<string, string>? onError)
    {
        var existing = GetFriendData(name);
        // A name that is merely a pending request still goes to the backend; only an established
        // entry in the list is refused locally, with the error callback and popup but no backend
        // call.
        if (existing is null || existing.IsPendingRequest)
        {
            PlayerNetDataService.SendFriendRequest(name,
                friend =>
                {
                    onSuccess?.Invoke(friend);
                    OnAddFriendSuccesCalback(friend);
                },
                (friend, message) =>
                {
                    onError?.Invoke(friend, message);
                    OnAddFriendErrorCalback(friend, message);
                });
            return;
        }
        var text = Localized(texts => texts.IdFriendRequestAlreadyFriend);
        onError?.Invoke(name, text);
        ShowAddFriendResult(AddFriendResultPopup.ResultState.Error, name, text);
    }

    public void AcceptFriendRequest(string name, Action? onSuccess, Action? onError) =>
        PlayerNetDataService.AcceptFriendRequest(name, onSuccess, onError);

    public void DeclineFriendRequest(string name, Action? onSuccess, Action? onError) =>
        PlayerNetDataService.DeclineFriendRequest(name, () =>
        {
            // Taking the entry out of the cache keeps the next regrouping from bringing the
            // request back before the backend is asked again. A cache not yet loaded gives -1, and
            // nothing is removed.
            var index = _cachedSembrixFriends?.FindIndex(friend => friend.TitleDisplayName == name) ?? -1;
            if (index >= 0)
                _cachedSembrixFriends!.RemoveAt(index);
            onSuccess?.Invoke();
        }, onError);

    public void OnAddFriendSuccesCalback(string name)
    {
        ShowAddFriendResult(AddFriendResultPopup.ResultState.Success, name,
            Localized(texts => texts.IdFriendRequestSuccessfullySent));
        GetSortingFriends();
    }

    /// <summary>
    /// The popup shows a general localized text; the backend's own message goes to the caller's
    /// onError in AddFriend.
    /// </summary>
    public void OnAddFriendErrorCalback(string name, string message) =>
        ShowAddFriendResult(AddFriendResultPopup.ResultState.Error, name,
            Localized(texts => texts.IdFriendRequestError));

    /// <summary>Keeps a private message from a friend; the oldest goes past <see cref="SHOW_CHAT_LINES"/>.</summary>
    public void OnChatMessage(Pair<string, string> message)
    {
        // A sender who is not in the cached friend list has no id to file under, so the message is
        // dropped.
        if (GetFriendSembrixIDByName(message.A) is not { } id)
            return;
        if (!_messageQueue.TryGetValue(id, out var queue))
            _messageQueue[id] = queue = new();
        queue.Enqueue(new ChatMessage(message.A, message.B));
        while (queue.Count > SHOW_CHAT_LINES)
            queue.Dequeue();
    }

    private void ShowAddFriendResult(AddFriendResultPopup.ResultState state, string name, string text) =>
        ShowPopup(PopupType.AddFriendResultPopup, new AddFriendResultPopupArgs(state, name, text));
}
